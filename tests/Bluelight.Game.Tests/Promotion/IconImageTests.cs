/*
 * Checks how IconImage turns downloaded or stored bytes into an image, and when it answers null
 * instead. Cases build their bytes through BundledIcons: a real icon, a cut one, or one whose
 * claimed size is set by the case. The last test goes through Load, which applies a caller's byte
 * cap to a file.
 */
using Bluelight.Game.Promotion;

namespace Bluelight.Game.Tests.Promotion;

public sealed class IconImageTests
{
    [Fact]
    public void A_bundled_icon_decodes_whole_with_its_transparent_corners()
    {
        var icon = IconImage.Decode("icon", BundledIcons.Bytes(0));

        Assert.NotNull(icon);
        Assert.Equal((128, 128), (icon.width, icon.height));
        Assert.Equal(0, icon.GetPixel(0, 0).a);
        Assert.Equal(255, icon.GetPixel(64, 100).a);
    }

    /// <summary>
    /// One side over the cap is enough to refuse. 100,000 by 100,000 is 10,000,000,000 pixels, more
    /// than a 32-bit int holds.
    /// </summary>
    [Theory]
    [InlineData(IconImage.MaxSide + 1, 16)]
    [InlineData(16, IconImage.MaxSide + 1)]
    [InlineData(100_000, 100_000)]
    [InlineData(0, 16)]
    public void An_icon_claiming_a_size_past_the_cap_is_refused_before_decoding(int width, int height)
    {
        var bytes = BundledIcons.Claiming(width, height);

        Assert.False(IconImage.IsAcceptable(bytes));
        Assert.Null(IconImage.Decode("icon", bytes));
    }

    public static TheoryData<byte[]> Broken => new()
    {
        Array.Empty<byte>(),
        "not a picture"u8.ToArray(),
        BundledIcons.Bytes(1)[..200],
        BundledIcons.Bytes(1)[..16],
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Bytes_that_are_no_whole_picture_give_no_image(byte[] bytes) => Assert.Null(IconImage.Decode("icon", bytes));

    [Fact]
    public void An_icon_file_over_the_byte_cap_or_missing_is_not_read()
    {
        var path = Path.Combine(Path.GetTempPath(), "bluelight-icon-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllBytes(path, BundledIcons.Bytes(2));
        try
        {
            // The same file passes under 64 KiB and fails under 1 KiB, so the cap alone decides.
            Assert.NotNull(IconImage.Load(path, 64 * 1024));
            Assert.Null(IconImage.Load(path, 1024));
            Assert.Null(IconImage.Load(path + ".gone", 64 * 1024));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
