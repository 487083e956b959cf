using Bluelight.Game.Promotion;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>The game's own bundled descriptor and icons, as the build copies them beside the game.</summary>
public static class BundledIcons
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, PromotionLink.BundledFolder);

    public static string Descriptor => Path.Combine(PromotionLink.BundledFolder, "more-games.json");

    public static readonly string[] Names = ["harbour-patrol.png", "sky-unit.png", "derby-smash.png", "night-shift.png", "siren-rush.png"];

    public static byte[] Bytes(int index) => File.ReadAllBytes(Path.Combine(Folder, Names[index % Names.Length]));

    /// <summary>A real icon whose header claims <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static byte[] Claiming(int width, int height)
    {
        var bytes = Bytes(0);
        // The PNG header's width and height, big-endian, right after "IHDR".
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
