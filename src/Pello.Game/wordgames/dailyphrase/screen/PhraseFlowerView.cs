using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>
/// The flower on the left of the panel: rainbow behind, stem and pot, five petals round the face (each petal's
/// first child falls with <see cref="LeafFall"/>), the two mouths, and the drops and sparkle of a win.
/// </summary>
/// <remarks>Main thread, while the panel's template builds.</remarks>
public static class PhraseFlowerView
{
    public static void Build(SceneObject parent, DailyPhrase game)
    {
        RectTransform flower = Ui.CreateChild(parent, "Flower").Place(new Vector2(0f, 0.5f), new Vector2(230, 0), new Vector2(440, 700));
        SceneObject f = flower.SceneObject;
        game._Rainbow = SceneArt.Picture(f, "Rainbow", PhraseArt.Folder + "rainbow", new Vector2(460, 244), new Vector2(0.5f), new Vector2(0, 150)).SceneObject;
        game._Rainbow.SetActive(false);
        SceneArt.Picture(f, "Stem", PhraseArt.Folder + "flower_stem", new Vector2(300, 415), new Vector2(0.5f), new Vector2(0, -140));

        var head = Ui.CreateChild(f, "Head").Place(new Vector2(0.5f), new Vector2(0, 120), new Vector2(10, 10));
        game._Petals = new SceneObject[PhrasePuzzle.Petals];
        for (int i = 0; i < PhrasePuzzle.Petals; i++)
        {
            // The holder keeps the petal's place round the face; the child turns away when it falls.
            RectTransform holder = Ui.CreateChild(head.SceneObject, "Petal" + i).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 170),
                new Vector2(0.5f, 0.035f));
            holder.Transform.LocalRotation = i * 72f;
            Image petal = SceneArt.Picture(holder.SceneObject, "Leaf", PhraseArt.Folder + "petal", new Vector2(120, 170));
            petal.RectTransform.Stretch();
            petal.RectTransform.Pivot = new Vector2(0.5f, 0.035f);
            var fall = petal.SceneObject.AddComponent<LeafFall>();
            fall._RotZ = i % 2 == 0 ? 70f : -70f;
            fall._Dur = 0.6f;
            game._Petals[i] = holder.SceneObject;
        }
        SceneArt.Picture(head.SceneObject, "Face", PhraseArt.Folder + "flower_face", new Vector2(190, 190));
        game._MouthHappy = SceneArt.Picture(head.SceneObject, "MouthHappy", PhraseArt.Folder + "mouth_happy", new Vector2(80, 50), null, new Vector2(0, -34)).SceneObject;
        game._MouthSad = SceneArt.Picture(head.SceneObject, "MouthSad", PhraseArt.Folder + "mouth_sad", new Vector2(80, 50), null, new Vector2(0, -34)).SceneObject;
        game._MouthSad.SetActive(false);

        game._Drops = SceneArt.Picture(f, "Drops", PhraseArt.Folder + "drops", new Vector2(300, 200), new Vector2(0.5f), new Vector2(-40, 300)).SceneObject;
        game._Sparkle = SceneArt.Picture(f, "Sparkle", PhraseArt.Folder + "sparkle", new Vector2(140, 140), new Vector2(0.5f), new Vector2(170, 250)).SceneObject;
        game._Drops.SetActive(false);
        game._Sparkle.SetActive(false);
    }
}
