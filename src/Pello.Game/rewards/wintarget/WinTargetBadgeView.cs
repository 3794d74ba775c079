using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello;

/// <summary>The level-complete screen's win-target badge: the album to win, the line, and the wins bar.</summary>
/// <remarks>Main thread, while the level-complete template builds.</remarks>
public static class WinTargetBadgeView
{
    public static readonly Vector2 CardSize = new(250, 400);

    // The card from top to bottom: the picture, the line, the bar; the line has the room between the other two.
    private const float PictureTop = 20f, PictureSize = 140f, BarCentre = 52f, BarHeight = 52f, LineGap = 12f;

    public static StreakCounterBasic Build(SceneObject parent, Vector2 position)
    {
        Image card = RewardCard(parent, "WinTarget", position);
        CardPicture(card.SceneObject, "Album", "art/rewards/icons/album");
        var counter = card.SceneObject.AddComponent<StreakCounterBasic>();
        counter._Description = CardLine(card.SceneObject, "Description");
        (counter._StreakSlider, counter._CounterText) = CardBar(card.SceneObject, "StreakSlider", Palette.Gold);
        return counter;
    }

    /// <summary>The sand card both reward widgets of the screen sit on.</summary>
    public static Image RewardCard(SceneObject parent, string name, Vector2 position)
    {
        Image card = SceneArt.Picture(parent, name, "art/ui/panel", CardSize, new Vector2(0.5f), position);
        card.Type = ImageType.Sliced;
        card.Color = Palette.Sand;
        return card;
    }

    /// <summary>The card's picture, at its top.</summary>
    public static Image CardPicture(SceneObject card, string name, string sprite)
    {
        Image picture = SceneArt.Picture(card, name, sprite, new Vector2(PictureSize), new Vector2(0.5f, 1f),
            new Vector2(0, -PictureTop - PictureSize / 2f));
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>A two- or three-line text between the picture and the bar, shrinking for longer languages.</summary>
    public static Text CardLine(SceneObject card, string name)
    {
        float top = CardSize.Y / 2f - PictureTop - PictureSize - LineGap, bottom = -CardSize.Y / 2f + BarCentre + BarHeight / 2f + LineGap;
        Text line = PopupArt.Body(card, name, new Vector2(0, (top + bottom) / 2f), new Vector2(220, top - bottom), 30);
        line.FontSizeMin = 20;
        return line;
    }

    /// <summary>The card's filling bar, along its bottom.</summary>
    public static (Slider Slider, Text Count) CardBar(SceneObject parent, string name, Pello.Platform.Rendering.Color fill) =>
        ProgressBarView.Build(parent, name, new Vector2(210, BarHeight), new Vector2(0.5f, 0f), new Vector2(0, BarCentre), fill);
}
