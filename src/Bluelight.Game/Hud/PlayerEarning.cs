using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Hud;

/// <summary>The coin display. The reward panels call <see cref="UpdateEarning"/> after they pay out.</summary>
public sealed class PlayerEarning : Behaviour
{
    public const string CurrencySign = "$";

    public static PlayerEarning? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    static readonly RuntimeSlot<PlayerEarning?> instance = new();

    /// <summary>Its own label when not set.</summary>
    public Label? earningText;

    protected override void Awake()
    {
        Instance = this;
        earningText ??= GetComponent<Label>();
        UpdateEarning();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the stored balance, creating it with the starting coins the first time.</summary>
    public void UpdateEarning()
    {
        var coins = ProfileKeys.ReadCoins();
        if (earningText is not null)
            earningText.text = CurrencySign + coins;
    }
}
