using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace Pello.GachaponGame.LuckyBox;

/// <summary>
/// The lucky-box game: a row of gifts; the one tapped opens with its timeline and shows the prize's icon, and the
/// prize goes to the win screen. Only one gift opens, and its prize is drawn when it does.
/// </summary>
/// <remarks>Main thread; the game's screen, made by the machine under the state GachaponGame.</remarks>
public class LuckyBoxController : Component
{
    public const float IconDelay = 0.5f;
    public const float WinDelay = 3f;

    public Button?[] _Gifts = [];
    public SceneObject?[] _Icons = [];

    public bool opened;
    public Structs.Prize prize;

    protected override void Start()
    {
        for (int i = 0; i < _Gifts.Length; i++)
        {
            int index = i;
            _Gifts[i]?.OnClick.AddListener(() =>
            {
                MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
                OpenGift(index);
            });
        }
    }

    public void OpenGift(int index)
    {
        if (opened) return;
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.HappyPop);
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.Reward);
        prize = GachaponGameManager.PrizeFor(Enums.GachaponGames.LuckyBox);
        SceneObject? icon = index < _Icons.Length ? _Icons[index] : null;
        if (prize.type is { Length: > 0 } types && types[0] is Enums.Currency or Enums.Songs
            && icon?.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.Sprite = GachaponCatalog.IconOf(types[0]);
        opened = true;
        if (index < _Gifts.Length) _Gifts[index]?.GetComponent<Timeline>()?.Play();
        Tween.DelayedCall(IconDelay, () => icon?.SetActive(true), ignoreTimeScale: true).SetLink(this);
        Tween.DelayedCall(WinDelay, () => GachaponGameManager.FinishGame(this, Enums.GachaponGames.LuckyBox, prize), ignoreTimeScale: true)
            .SetLink(this);
    }
}
