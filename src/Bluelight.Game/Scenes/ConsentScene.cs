/*
 * Sets up a placeholder screen and the consent manager during the Build call itself, which is no
 * iterator; the empty sequence reports no progress.
 */
using Bluelight.Game.Core;
using Bluelight.Game.Services.Consent;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Scenes;

/// <summary>The first scene: the consent step, then start-up.</summary>
public sealed class ConsentScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        _ = new PlaceholderScreen(SceneNames.Consent, SceneNames.Consent, "Checking ad consent...");
        new GameObject(nameof(CMP_Manager)).AddComponent<CMP_Manager>();
        return [];
    }
}
