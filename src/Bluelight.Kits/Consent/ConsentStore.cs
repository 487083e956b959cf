using Bluelight.Engine;

namespace Bluelight.Kits.Consent;

/// <summary>The stored answer, under the key the game gives it.</summary>
public sealed class ConsentStore(string key)
{
    public ConsentAnswer Answer
    {
        get => PlayerPrefs.GetInt(key) switch
        {
            (int)ConsentAnswer.Accepted => ConsentAnswer.Accepted,
            (int)ConsentAnswer.Declined => ConsentAnswer.Declined,
            _ => ConsentAnswer.None,
        };
        set => PlayerPrefs.SetInt(key, (int)value);
    }

    /// <summary>True or false once answered, null before.</summary>
    public bool? HasConsent => Answer switch
    {
        ConsentAnswer.Accepted => true,
        ConsentAnswer.Declined => false,
        _ => null,
    };
}
