namespace Bluelight.Game.Promotion;

/// <summary>How long a fetch may take and how many bytes a descriptor or an icon may have.</summary>
public sealed record PromotionLimits(TimeSpan Timeout, int DescriptorBytes, int IconBytes)
{
    public static readonly PromotionLimits Default = new(TimeSpan.FromSeconds(5), 64 * 1024, 512 * 1024);
}
