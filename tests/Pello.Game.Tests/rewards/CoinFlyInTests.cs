/*
 * Plays the coin animation in a small scene and records each text the counter shows on its way
 * from the old balance to the new. The scene holds the coin controller, a prize as the starting
 * point and a counter carrying the attractor. ShowAnimation starts the flight, then the loop steps
 * frames until the particle canvas is gone.
 */
using System.Globalization;
using Pello.Game.Tests.Runtime;
using Pello.Platform.Core;
using Pello.Platform.UI;
using WordConnect;

namespace Pello.Game.Tests.Rewards;

public class CoinFlyInTests
{
    /// <summary>
    /// The step is the difference divided by the icon count in whole numbers: 30 / 10 gives 3, -30
    /// / 3 gives -10, and 5 / 10 gives 0, so only the last icon moves that counter.
    /// </summary>
    [Theory]
    [InlineData(100, 130, 10, "100 103 106 109 112 115 118 121 124 127 130")]
    [InlineData(100, 105, 10, "100 105")]          // a step of 0: the last icon shows the exact balance
    [InlineData(130, 100, 3, "130 120 110 100")]   // counts down
    [InlineData(1000, 1250, 1, "1,000 1,250")]
    public void TheCounterStepsAsIconsArriveAndTheLastShowsTheNewBalance(int from, int to, int icons, string shown)
    {
        // The expected "1,000" needs a culture that groups thousands with a comma.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        UIAttractor? attractor = null;
        RectTransform? origin = null;
        using var rig = new RuntimeHost(scene =>
        {
            scene.CreateObject("Coins").AddComponent<CoinController1>();
            SceneObject canvas = Ui.CreateCanvas(scene, "Canvas").SceneObject;
            origin = Ui.CreateChild(canvas, "Prize", new System.Numerics.Vector2(100, 100));
            RectTransform counter = Ui.CreateChild(canvas, "Counter", new System.Numerics.Vector2(200, 80));
            counter.AnchoredPosition = new System.Numerics.Vector2(700, 450);
            attractor = counter.SceneObject.AddComponent<UIAttractor>();
            attractor._Target = counter;
            attractor._CurrencySpr = "art/hub/icons/gold_note";
            attractor._CoinText = Ui.CreateChild(counter.SceneObject, "Text").SceneObject.AddComponent<Text>();
        });
        attractor!._CoinText!.Value = "";
        CoinController1.Instance!.ShowAnimation(origin!, attractor, from, to, icons, 40f, 5100);

        var seen = new List<string>();
        // && binds before ||, so at least two frames run even if the canvas is not there yet, and
        // at most 400 while it exists.
        for (int frame = 0; frame < 400 && rig.Engine.Find("CoinParticleCanvas") is not null || frame < 2; frame++)
        {
            rig.Host.Step();
            string now = attractor._CoinText.Value;
            // Only changes are kept, so repeated values, as with a step of 0, appear once.
            if (now.Length > 0 && (seen.Count == 0 || seen[^1] != now)) seen.Add(now);
        }
        Assert.Equal(shown, string.Join(" ", seen));
        Assert.Null(rig.Engine.Find("CoinParticleCanvas"));
    }
}
