namespace Bluelight.Game.Frontend.Sets;

/// <summary>
/// An intro of three camera cuts 4 s apart over a hidden interface: the third camera, then the
/// second, then the first, and then the scene's own camera and the interface again. Leaving puts
/// the third camera back where it started.
/// </summary>
public sealed class IntroCameraCuts : Behaviour
{
    public const float CutSeconds = 4f;
    public const string AnimatedCameraTag = "anicam";

    public GameObject? cam1;
    public GameObject? cam2;
    public GameObject? cam3;
    public GameObject? canvas;

    /// <summary>Where the third, second and first cameras stood on activation.</summary>
    public List<(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)> poses = [];

    public int step { get; private set; }

    GameObject? sceneCamera;

    protected override void OnEnable()
    {
        sceneCamera = FindObjectOfType<Engine.Rendering.Camera>()?.gameObject;
        poses.Clear();
        foreach (var cam in new[] { cam3, cam2, cam1 })
            poses.Add(cam is null ? default : (cam.transform.position, cam.transform.rotation));
        if (sceneCamera is not null && sceneCamera.tag != AnimatedCameraTag)
            sceneCamera.SetActive(false);
        canvas?.SetActive(false);
        step = 0;
        InvokeRepeating(nameof(Advance), CutSeconds, CutSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Advance));
        canvas?.SetActive(true);
        if (cam3 is not null && poses.Count > 0)
        {
            cam3.transform.SetPositionAndRotation(poses[0].Position, poses[0].Rotation);
            cam3.SetActive(true);
        }
    }

    public void Advance()
    {
        switch (step)
        {
            case 0:
                cam3?.SetActive(false);
                cam2?.SetActive(true);
                break;
            case 1:
                cam2?.SetActive(false);
                cam1?.SetActive(true);
                break;
            default:
                canvas?.SetActive(true);
                cam1?.SetActive(false);
                CancelInvoke(nameof(Advance));
                if (sceneCamera is not null && sceneCamera.tag != AnimatedCameraTag)
                    sceneCamera.SetActive(true);
                break;
        }
        step++;
    }
}
