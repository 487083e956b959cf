using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Guidance;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Missions;

/// <summary>
/// The mission picker laid over the full map: a button on each giver with missions left, saying
/// how far its list has come, and one on the derby gate. Picking one closes the map and starts that
/// giver's mission as if the player had walked in. While a mission runs the map shows no buttons.
/// </summary>
public sealed class MissionPickIcon : Behaviour
{
    /// <summary>The givers the picker may start, as <see cref="MDealers.ActiveMissionManual"/> knows them.</summary>
    public static readonly IReadOnlyList<string> Pickable =
        ["MOfficersDealer", "CheckPointDealer", "ZeroDealer", "MCarStollenDealer", "BustedDealer", "DerbyDealer"];

    public FullMapView? cam;
    public List<Transform> icons = [];
    public List<Button> iconsButton = [];
    public List<Label> remainingMissionText = [];
    public List<string> iconsDealer = [];
    public GameObject? buttonParent;
    public GameObject? areaNameHolder;
    public Transform? derbyPos;
    public Button? derbyButton;
    public LargeMap? largeMap;

    public string missionString = "";

    // Which buttons' givers have missions left; a button shows while its giver is also inside the view.
    readonly List<bool> offered = [];

    static bool MissionRunning => MGameManager.Instance.isInMission || MissionLifecycle.Instance?.Phase is { } phase && phase != MissionPhase.FreeRoam;

    protected override void OnEnable()
    {
        // The caption asks for a pick only when there are buttons to pick.
        var offering = !MissionRunning;
        Visibility.Show(areaNameHolder, offering);
        Visibility.Show(buttonParent, offering);
        if (!offering)
            return;
        offered.Clear();
        for (var i = 0; i < iconsButton.Count; i++)
        {
            var dealer = iconsDealer[i];
            var done = ProfileKeys.DealerMission(dealer).Get();
            var total = ProfileKeys.DealerTotal(dealer).Get();
            if (i < remainingMissionText.Count)
                remainingMissionText[i].text = done + "/" + total;
            offered.Add(done < total);
        }
        Place();
    }

    protected override void OnDisable()
    {
        Visibility.Show(areaNameHolder, false);
        Visibility.Show(buttonParent, false);
    }

    protected override void LateUpdate()
    {
        if (!MissionRunning)
            Place();
    }

    void Place()
    {
        if (cam is null)
            return;
        var projection = cam.Projection;
        for (var i = 0; i < iconsButton.Count && i < icons.Count; i++)
            PlaceOn(iconsButton[i], icons[i], projection, i < offered.Count && offered[i]);
        if (derbyButton is not null)
            PlaceOn(derbyButton, derbyPos, projection, offered: true);
    }

    static void PlaceOn(Button button, Transform? stand, MapProjection projection, bool offered)
    {
        if (!stand.Exists())
            return;
        var point = projection.WorldToView(stand.position);
        // The whole button, which hangs below its stand: one cut by the view's edge lay over the legend.
        var rect = button.rectTransform;
        var topLeft = point - rect.pivot * rect.sizeDelta;
        var bottomRight = topLeft + rect.sizeDelta;
        var inView = topLeft.X >= 0f && topLeft.Y >= 0f && bottomRight.X <= projection.viewSize.X && bottomRight.Y <= projection.viewSize.Y;
        button.rectTransform.anchoredPosition = point;
        if (button.gameObject.activeSelf != (offered && inView))
            button.gameObject.SetActive(offered && inView);
    }

    public void SetMissionName(string name) => missionString = name;

    public void ActiveHighValueTargetMission() => missionString = "MOfficersDealer";

    /// <summary>Starts the chosen giver; a name the picker does not know does nothing.</summary>
    public void AcceptMission()
    {
        if (!Pickable.Contains(missionString))
            return;
        var chosen = missionString;
        missionString = "";
        largeMap?.CloseLargeMap();
        MDealers.Instance?.ActiveMissionManual(chosen);
    }
}
