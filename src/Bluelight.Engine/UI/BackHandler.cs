namespace Bluelight.Engine.UI;

/// <summary>
/// Put on a menu or dialog: Esc or pad B closes it (deactivates its object) and calls the listeners.
/// Of all the active ones, the one drawn on top takes the press.
/// </summary>
public sealed class BackHandler : Behaviour
{
    public ClickEvent onBack = new();

    /// <summary>Deactivate the object on back; off leaves closing to the listeners.</summary>
    public bool closeOnBack = true;

    internal void Handle()
    {
        onBack.Invoke();
        if (closeOnBack)
            gameObject.SetActive(false);
    }
}
