using System.Collections;

namespace Bluelight.Game.Promotion;

/// <summary>
/// Shows a card while its object is active: a game at once, then another after a random 3 to 9
/// seconds of real time, so the card keeps changing while the game is paused. It starts only once
/// its handler has a stored descriptor, and starts by itself when the first one arrives.
/// </summary>
public abstract class RandomActivation : Behaviour
{
    public const int MinWaitSeconds = 3;
    public const int MaxWaitSeconds = 9;

    public float waitTime = 15f;
    public bool isShowFirstTime = true;
    public bool isActive;

    MoreAppsCardHandler? listening;

    protected abstract MoreAppsCardHandler? Handler { get; }

    /// <summary>The card this activator fills.</summary>
    protected abstract IMoreAppsView? Widget { get; }

    protected override void OnEnable() => Listen();

    // The handler may come to life after this card (scene order), so it is looked for until found.
    protected override void Update() => Listen();

    void Listen()
    {
        if (listening.Exists() || Handler is not { } handler)
            return;
        listening = handler;
        handler.DescriptorStored += OnDescriptorStored;
        Activate();
    }

    // The first descriptor came in while the card was up with nothing to show: show a game now.
    void OnDescriptorStored()
    {
        if (!isActive)
            Activate();
        else if (Widget is { Count: 0 } widget)
            listening?.updateUI(widget);
    }

    protected override void OnDisable()
    {
        listening?.DescriptorStored -= OnDescriptorStored;
        listening = null;
        isShowFirstTime = false;
        isActive = false;
    }

    void Activate()
    {
        if (isActive || Handler is not { HasDescriptorFile: true })
            return;
        isShowFirstTime = true;
        isActive = true;
        StartCoroutine(Refresh());
    }

    IEnumerator Refresh()
    {
        while (isActive)
        {
            if (isShowFirstTime)
            {
                // The handler reads its cache in its first frame, which may come after this card's.
                if (Handler is { IsStarted: false })
                    yield return new WaitUntil(() => Handler is not { IsStarted: false });
                isShowFirstTime = false;
            }
            else
            {
                waitTime = GameRandom.Main.Range(MinWaitSeconds, MaxWaitSeconds + 1);
                yield return new WaitForSecondsRealtime(waitTime);
                if (!isActive)
                    yield break;
            }
            // The previous card goes; the renderer lets its unused picture go by itself.
            Widget?.Clear();
            if (Handler is { } handler && Widget is { } widget)
                handler.updateUI(widget);
        }
    }
}
