namespace Bluelight.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? mesh;

    public Material? material;

    /// <summary>Never moves after the scene is built: may be merged with its neighbours into one batch.</summary>
    public bool isStatic;
}
