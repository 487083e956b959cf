namespace Bluelight.Engine.Rendering;

/// <summary>Visible renderers of one mesh and one material: <see cref="count"/> transforms from <see cref="start"/> in the queue's list.</summary>
public readonly record struct DrawBatch(Mesh mesh, Material material, int start, int count);
