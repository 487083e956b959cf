using Bluelight.Engine;
using Bluelight.Game.Promotion;

namespace Bluelight.Game.Tests.Promotion;

/// <summary>Lets the handlers' fetches end, then steps the frames that pick them up, until none is left.</summary>
public static class PromotionWork
{
    // A fetch from the local server or a file; far more than it takes, it only stops a hung test.
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);
    const int Rounds = 20;

    public static void Finish(SceneTest game, params Func<Behaviour?>[] handlers)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var busy = false;
            foreach (var find in handlers)
            {
                switch (find())
                {
                    case MoreAppsHandler { Busy: true } list:
                        Assert.True(list.Work.Wait(patience), "the list page's fetch never ended");
                        busy = true;
                        break;
                    case MoreAppsCardHandler { Busy: true } card:
                        Assert.True(card.Work.Wait(patience), "a card's fetch never ended");
                        busy = true;
                        break;
                }
            }
            if (!busy)
                return;
            game.StepFrames(1);
        }
        Assert.Fail("the handlers kept fetching");
    }
}
