namespace Bluelight.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's transform with a material. Renderers that share a mesh and a
/// material are drawn together in one instanced call, so repeated props cost little.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh;

    public Material? material;

    /// <summary>Never moves after the scene is built: may be merged with its neighbours into one batch.</summary>
    public bool isStatic;

    RenderWorld? registry;

    // Where this renderer sits in its registry's list, for removal without a search.
    internal int renderSlot = -1;

    /// <summary>Merged into a static batch, which draws it from now on.</summary>
    public bool isBatched { get; private set; }

    internal void MarkBatched()
    {
        isBatched = true;
        registry?.Remove(this);
        registry = null;
    }

    protected internal override void OnEnable()
    {
        if (isBatched)
            return;
        registry = GameRuntime.Current?.Rendering;
        registry?.Add(this);
    }

    protected internal override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        registry = null;
        renderSlot = -1;
        isBatched = false;
    }
}
