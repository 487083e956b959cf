namespace Bluelight.Game.Services.Ads;

/// <summary>
/// One ask for a rewarded ad, made by <see cref="ZqAdManager.ShowRewardedAd"/>. The reward of the
/// ad shown for it is paid to it once, and only while its owner is still alive and switched on; a
/// cancelled request, or one asked while no ad was ready, is never paid.
/// </summary>
public sealed class RewardedAdRequest
{
    readonly Behaviour owner;
    Action? onCompleted;

    internal RewardedAdRequest(Action onCompleted, Behaviour owner)
    {
        this.onCompleted = onCompleted;
        this.owner = owner;
    }

    /// <summary>Not yet paid, cancelled or dropped.</summary>
    public bool IsPending => onCompleted is not null;

    public void Cancel() => onCompleted = null;

    internal void Complete()
    {
        var pay = onCompleted;
        onCompleted = null;
        if (pay is not null && owner.IsAlive && owner.isActiveAndEnabled)
            pay();
    }
}
