/*
 * Checks that TextureManager dresses civilians by texture id, shares one material among those in
 * the same clothes and leaves the material they were built with alone. The constructor loads a
 * scene holding the manager and its two texture lists, the tests reach it through
 * TextureManager.manager, and Civilian makes renderers that start from the same skin.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Population;

namespace Bluelight.Game.Tests.Core;

public sealed class TextureManagerTests : IDisposable
{
    readonly SceneFixture scene;
    readonly Material skin = new("Civilian");
    readonly Texture2D[] male = [new("Male0", 2, 2), new("Male1", 2, 2)];
    readonly Texture2D[] female = [new("Female0", 2, 2)];

    public TextureManagerTests()
    {
        scene = new SceneFixture(() =>
        {
            var wardrobe = new GameObject("Textures").AddComponent<TextureManager>();
            wardrobe.civilianTextures.AddRange(male);
            wardrobe.femaleCivilianTextures.AddRange(female);
        });
    }

    MeshRenderer Civilian()
    {
        var renderer = new GameObject("Civilian").AddComponent<MeshRenderer>();
        renderer.material = skin;
        return renderer;
    }

    [Fact]
    public void CiviliansInTheSameClothesShareOneMaterialAndTheBuiltOneStaysUntouched()
    {
        var manager = TextureManager.manager!;
        var (first, second, third) = (Civilian(), Civilian(), Civilian());

        manager.AssignCivilianTexture(first, 1);
        manager.AssignCivilianTexture(second, 1);
        manager.AssignFemaleCivilianTexture(third, 0);

        Assert.Same(male[1], first.material!.mainTexture);
        Assert.Same(first.material, second.material);
        Assert.Same(female[0], third.material!.mainTexture);
        // The texture must go on a separate material, since the skin is shared by all three
        // civilians.
        Assert.Null(skin.mainTexture);

        // Dressed again from the pool, it is dressed over the material it was built with.
        manager.AssignCivilianTexture(first, 0);
        // The second keeps id 1 while the first changes to 0, which shows that redressing one does
        // not alter the material they shared.
        manager.AssignCivilianTexture(second, 1);
        Assert.Same(male[0], first.material!.mainTexture);
        Assert.Same(male[1], second.material!.mainTexture);
    }

    /// <summary>
    /// The list has ids 0 and 1, so these are the nearest ids outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void AnIdTheWardrobeLacksLeavesTheCivilianAsItIs(int id)
    {
        var civilian = Civilian();

        TextureManager.manager!.AssignCivilianTexture(civilian, id);

        Assert.Same(skin, civilian.material);
    }

    public void Dispose() => scene.Dispose();
}
