using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population;

/// <summary>
/// Dresses civilians: puts male or female civilian texture <c>id</c> on a renderer. Civilians that
/// wear the same texture over the same material share one material, so they still draw together.
/// </summary>
public sealed class TextureManager : Behaviour
{
    public static TextureManager? manager
    {
        get => current.Value;
        set => current.Value = value;
    }

    static readonly RuntimeSlot<TextureManager?> current = new();

    public List<Texture2D> civilianTextures = [];
    public List<Texture2D> femaleCivilianTextures = [];

    readonly Dictionary<(Material, Texture2D), Material> dressed = [];

    // What each dressed material was made from: a civilian dressed again starts from its own material, so copies never nest.
    readonly Dictionary<Material, Material> originals = [];

    protected override void Awake() => manager = this;

    protected override void OnDestroy()
    {
        if (manager == this)
            manager = null;
    }

    public void AssignCivilianTexture(MeshRenderer renderer, int id) => Dress(renderer, civilianTextures, id);

    public void AssignFemaleCivilianTexture(MeshRenderer renderer, int id) => Dress(renderer, femaleCivilianTextures, id);

    void Dress(MeshRenderer renderer, List<Texture2D> textures, int id)
    {
        // An id the population has but the wardrobe lacks leaves the civilian as it is.
        if (renderer.material is not { } worn || (uint)id >= (uint)textures.Count)
            return;
        var texture = textures[id];
        if (worn.mainTexture == texture)
            return;
        var plain = Undressed(worn);
        if (!dressed.TryGetValue((plain, texture), out var material))
        {
            material = plain.Clone(plain.name + "/" + texture.name);
            material.mainTexture = texture;
            dressed.Add((plain, texture), material);
            originals.Add(material, plain);
        }
        renderer.material = material;
    }

    Material Undressed(Material worn) => originals.TryGetValue(worn, out var plain) ? plain : worn;
}
