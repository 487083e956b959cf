using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Frontend;

/// <summary>The showroom's backdrop: a random picture at the start, then a random one again every <see cref="interval"/> seconds (a repeat may come up).</summary>
public sealed class BackScreen : Behaviour
{
    public MeshRenderer? rend;
    public List<Texture2D> backImages = [];
    public float interval = 2f;

    protected override void Start()
    {
        ChangeImage();
        InvokeRepeating(nameof(ChangeImage), interval, interval);
    }

    public void ChangeImage()
    {
        if (rend?.material is { } material && backImages.Count > 0)
            material.mainTexture = backImages[GameRandom.Main.Range(0, backImages.Count)];
    }
}
