namespace Bluelight.Engine.UI;

/// <summary>A box that flips on and off when clicked or confirmed; its check mark shows while it is on.</summary>
public sealed class Toggle : Selectable
{
    bool on;

    /// <summary>Shown while on, hidden while off (usually a child image inside the box).</summary>
    public Widget? checkmark;

    public event Action<bool>? onValueChanged;

    public bool isOn
    {
        get => on;
        set
        {
            if (value == on)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged?.Invoke(on);
        }
    }

    /// <summary>Sets the state (a loaded setting) without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowCheckmark();
    }

    protected internal override void OnEnable() => ShowCheckmark();

    internal override void Submit() => isOn = !isOn;

    void ShowCheckmark()
    {
        if (checkmark is not null)
            checkmark.enabled = on;
    }
}
