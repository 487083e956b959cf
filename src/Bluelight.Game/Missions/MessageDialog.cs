using Bluelight.Engine.UI;
using Bluelight.Game.Core;

namespace Bluelight.Game.Missions;

/// <summary>
/// The box that shows objectives and hints for a few seconds. The last objective is remembered,
/// and during a mission the help button brings it back once the box has closed. A close already
/// scheduled stands when a new message comes; only <see cref="CloseDialog"/> cancels it.
/// </summary>
public sealed class MessageDialog : Behaviour
{
    public const float HelpSeconds = 5f;

    static readonly RuntimeSlot<MessageDialog?> slot = new();

    public static MessageDialog? Instance { get => slot.Value; private set => slot.Value = value; }

    public Label? message;
    public AudioSource? audioSource;
    public AudioClip? openClip;
    public AudioClip? closeClip;
    public GameObject? bg;
    public GameObject? objectiveHelpButton;

    /// <summary>The last objective, which the help button shows again.</summary>
    public string genMsg = "";

    public bool IsOpen => bg.Exists() && bg.activeSelf;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void ShowMessage(string text, float seconds)
    {
        genMsg = text;
        ShowGeneralMessage(text, seconds);
    }

    /// <summary>As <see cref="ShowMessage"/>, but the help button keeps the objective it had.</summary>
    public void ShowGeneralMessage(string text, float seconds)
    {
        if (MGameManager.Instance.isInMission)
            Visibility.Show(objectiveHelpButton, false);
        if (message is not null)
            message.text = text;
        Open();
        Invoke(nameof(CloseDialog), seconds);
    }

    public void CloseDialog()
    {
        CancelInvoke(nameof(CloseDialog));
        CloseAnimator();
        if (MGameManager.Instance.isInMission)
            Visibility.Show(objectiveHelpButton, true);
    }

    /// <summary>The help button: the last objective again, for five seconds.</summary>
    public void ShowMessageAgain()
    {
        if (genMsg.Length > 0 && message is not null)
            message.text = genMsg;
        Open();
        Invoke(nameof(CloseDialog), HelpSeconds);
    }

    public void CloseAnimator()
    {
        if (IsOpen && closeClip is not null)
            audioSource?.PlayOneShot(closeClip);
        Visibility.Show(bg, false);
    }

    void Open()
    {
        Visibility.Show(bg, true);
        if (openClip is not null)
            audioSource?.PlayOneShot(openClip);
    }
}
