using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.GachaponGame.LuckyBox;

/// <summary>
/// The lucky-box game's screen: three gifts in a row, each with its opening (the lid hops off and the box swells),
/// and the prize's icon that rises out of the opened one.
/// </summary>
/// <remarks>Main thread; built by the template registry.</remarks>
public static class LuckyBoxGameTemplate
{
    private static readonly string[] Looks = ["box1", "box2", "box3"];

    public static SceneObject Build()
    {
        (SceneObject root, SceneObject stage, _) = GachaponTemplates.Screen("LuckyBox", true, new Vector2(1500, 900), 760, 350, "gacha_pick_gift");
        var game = root.AddComponent<LuckyBoxController>();

        game._Gifts = new Button?[Looks.Length];
        game._Icons = new SceneObject?[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            Vector2 at = new(-440 + 440 * i, -60);
            SceneArt.Picture(stage, "Shadow" + i, "art/rigs/giftbox/shadow/shadow", new Vector2(300, 70), null, at + new Vector2(0, -150));
            Image gift = SceneArt.Picture(stage, "Gift" + i, null, new Vector2(300, 300), null, at);
            gift.Color = Pello.Platform.Rendering.Color.White.WithAlpha(0f);
            gift.RaycastTarget = true;
            var button = gift.SceneObject.AddComponent<Button>();
            // The gift's own pictures answer the pointer: the clear hit area is never tinted into view.
            button.Transition = Transition.Scale;
            Image body = SceneArt.Picture(gift.SceneObject, "Body", "art/rigs/giftbox/body/" + Looks[i], new Vector2(260, 200), null, new Vector2(0, -50));
            Image lid = SceneArt.Picture(gift.SceneObject, "Lid", "art/rigs/giftbox/lid/" + Looks[i], new Vector2(290, 110), null, new Vector2(0, 60));
            SceneArt.Picture(lid.SceneObject, "Bow", "art/rigs/giftbox/bow/" + Looks[i], new Vector2(150, 100), null, new Vector2(0, 70));
            // The prize's icon rises out of the opened gift with a glow behind it; the glow comes with the opening.
            Image glow = SceneArt.Picture(stage, "PrizeGlow" + i, "art/rigs/giftbox/glow/glow", new Vector2(300, 300), null, at + new Vector2(0, 150));
            glow.SceneObject.SetActive(false);
            Image icon = SceneArt.Picture(stage, "Prize" + i, null, new Vector2(160, 160), null, at + new Vector2(0, 150));
            icon.PreserveAspect = true;
            icon.SceneObject.SetActive(false);
            gift.SceneObject.AddComponent<Timeline>().Build = () => Opening(body.SceneObject.GetComponent<RectTransform>()!, lid, glow.SceneObject);

            game._Gifts[i] = button;
            game._Icons[i] = icon.SceneObject;
        }
        return root;
    }

    // The opening: the box squashes, the lid hops up and off to the side, turning, and fades; the box settles.
    private static Sequence Opening(RectTransform body, Image lid, SceneObject glow)
    {
        RectTransform lidRect = lid.SceneObject.GetComponent<RectTransform>()!;
        return Tween.Sequence()
            .Append(body.Transform.TweenScale(new System.Numerics.Vector3(1.12f, 0.88f, 1f), 0.15f).SetEase(Ease.OutQuad))
            .Append(body.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack))
            .Join(lidRect.TweenAnchorPos(lidRect.AnchoredPosition + new Vector2(170, 230), 0.5f).SetEase(Ease.OutQuad))
            .Join(lid.Transform.TweenLocalRotate(-35f, 0.5f).SetEase(Ease.OutQuad))
            .Insert(0.35f, lid.SceneObject.GetOrAddComponent<CanvasGroup>().TweenFade(0f, 0.3f))
            .InsertCallback(LuckyBoxController.IconDelay, () => glow.SetActive(true));
    }
}
