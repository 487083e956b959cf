namespace Bluelight.Kits.Ads;

/// <summary>A banner slot in a screen corner. Every event arrives on the main thread.</summary>
public interface IBannerView
{
    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdValue>? Paid;
    event Action? ImpressionRecorded;
    event Action? Clicked;
    event Action? Opened;
    event Action? Closed;

    ResponseInfo? ResponseInfo { get; }

    bool IsVisible { get; }

    void Load();

    void Show();

    void Hide();

    void Destroy();
}
