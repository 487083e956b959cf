namespace Bluelight.Game.Population.Props;

/// <summary>The four loose trash bins, one per colour, shown where the scene says a bin was hit.</summary>
public sealed class MRigidbodies : Behaviour
{
    public const string TrashBlue = "TrashBlue";
    public const string TrashGreen = "TrashGreen";
    public const string TrashRed = "TrashRed";
    public const string TrashYellow = "TrashYellow";

    public static MRigidbodies? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    static readonly RuntimeSlot<MRigidbodies?> instance = new();

    public GameObject? blueTrashRigidBody;
    public GameObject? greenTrashRigidBody;
    public GameObject? redTrashRigidBody;
    public GameObject? yellowTrashRigidBody;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the bin of the colour <paramref name="myTag"/> names at <paramref name="pos"/>; any other tag leaves the bins alone.</summary>
    public void ActivateTrash(Transform pos, string myTag)
    {
        var bin = myTag switch
        {
            TrashBlue => blueTrashRigidBody,
            TrashGreen => greenTrashRigidBody,
            TrashRed => redTrashRigidBody,
            TrashYellow => yellowTrashRigidBody,
            _ => null,
        };
        if (!bin.Exists())
            return;
        bin.transform.SetPositionAndRotation(pos.position, pos.rotation);
        bin.SetActive(true);
    }
}
