/*
 * Builds the prize panel and returns it inactive, with its texts empty. SpinWheel activates it
 * after storing the reward, and the panel's OnEnable then pays the coins and fills in the texts,
 * so the canvas must be inactive before the component is added and stay so until a spin is won.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Frontend;

/// <summary>Builds the wheel's prize panel on a canvas of its own above the wheel, hidden until a spin is judged.</summary>
public static class SpinWheelRewardPanelPrefab
{
    const float CardWidth = 560f;
    const float CardHeight = 450f;
    const float ButtonWidth = 420f;
    const float ButtonHeight = 62f;

    public static SpinWheelRewardPanel Build(int sortingOrder, SpinWheel spinner)
    {
        var canvas = UiFactory.CreateCanvas(SpinWheelPrefab.PanelName, sortingOrder);
        var root = canvas.transform;
        // Hidden from the start: it pays its prize each time it shows.
        canvas.gameObject.SetActive(false);
        var panel = canvas.gameObject.AddComponent<SpinWheelRewardPanel>();
        // The panel reads the prize from this wheel and resets it when an ad earns another spin.
        panel.spinWheel = spinner;
        panel.audioSource = canvas.gameObject.AddComponent<AudioSource>();
        panel.audioSource.playOnAwake = false;
        // Played as a one-shot when the panel opens, so the source needs no clip of its own.
        panel.rewardSound = SoundLibrary.Get(SoundId.Reward);

        UiFactory.CreatePanel(root, "RewardBackdrop", Palette.Overlay).rectTransform.Stretch();
        var card = DialogLook.Card(root, "RewardCard", new Vector2(CardWidth, CardHeight)).transform;
        DialogLook.Title(card, "RewardTitle", "CONGRATULATIONS!", 32f, CardWidth - 40f).color = DialogLook.Gold;

        var text = UiFactory.CreateLabel(card, "RewardText", "", 40f, Palette.Text);
        text.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 60f, 150f), new Vector2(0f, 92f));
        panel.rewardText = text;
        var balance = UiFactory.CreateLabel(card, "RewardBalance", "", 22f, Palette.TextDim);
        balance.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 60f, 30f), new Vector2(0f, 244f));
        panel.balanceText = balance;

        var size = new Vector2(ButtonWidth, ButtonHeight);
        // As firstButton it takes the focus on opening, so Enter asks for the ad rather than
        // collecting.
        panel.firstButton = DialogLook.Button(card, SpinWheelPrefab.WatchAdButtonName, "WATCH AD  -  SPIN AGAIN", Palette.Accent, size,
            new Vector2(0f, 290f), panel.WatchAd);
        // The prize is already paid when the panel opens, so collecting only closes the wheel. Its
        // offset is 290 + 62 + 16 = 368, a gap of 16 under the button above.
        DialogLook.Button(card, SpinWheelPrefab.CollectButtonName, "COLLECT", DialogLook.Positive, size,
            new Vector2(0f, 290f + ButtonHeight + 16f), spinner.CloseButton);
        var note = UiFactory.CreateLabel(card, "RewardNote", "", 17f, Palette.Siren);
        note.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 40f, 24f), new Vector2(0f, -10f));
        panel.noteText = note;

        return panel;
    }
}
