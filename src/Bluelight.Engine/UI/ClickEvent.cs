namespace Bluelight.Engine.UI;

/// <summary>Listeners of a button's click; they can be added and removed while the game runs.</summary>
public sealed class ClickEvent : ICopiedWithInstance
{
    Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public object CopyForInstance() => new ClickEvent { listeners = listeners };

    public void Invoke()
    {
        foreach (var listener in listeners)
            listener();
    }
}
