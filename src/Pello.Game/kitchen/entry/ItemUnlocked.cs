/*
 * Runs newly available entries through one popup by means of a queue. EnqueueUpgrades filters its
 * input against the player profile, ShouldShow activates the popup and draws the head, and the
 * button leads to DisplayNextUpgrade, which drops the head and then draws the next entry or hides
 * the popup. The entry on screen stays at the head of the queue until the button is pressed, and
 * both the caption and the advance rely on that. The widget fields have to be assigned, and Wire
 * called, before the first show.
 */
using System.Numerics;
using Pello;
using Pello.Platform.Core;
using Pello.Platform.Tweens;
using Pello.Platform.UI;

namespace PP.Games.KitchenCraft;

/// <summary>
/// The unlock popup at the start of a day: what became available today (a station's container or a new customer
/// kind), one after the other. An entry counts as presented in the profile from the moment it shows, and a presented
/// entry is never queued again.
/// </summary>
/// <remarks>Main thread; one per kitchen panel, inactive until it has something to show.</remarks>
public class ItemUnlocked : Component
{
    public SceneObject? _Icon;
    public Text? _Title, _ItemTitle, _Description, _ButtonText;
    public Button? _Button;

    /// <summary>Makes a customer's figure under the icon slot: first child the body, its first child the face.</summary>
    public Func<SceneObject, SceneObject>? _CustomerObj;

    /// <summary>Each entry is an <see cref="UpgradeData"/> or a <see cref="CustomerData"/>.</summary>
    public readonly Queue<BaseScriptableObject> upgradeDataQueue = new();

    private Tween? punch;

    /// <summary>The popup of the panel the object belongs to, inactive included.</summary>
    public static ItemUnlocked? Find(SceneObject anywhere) => anywhere.Root.GetComponentInChildren<ItemUnlocked>(includeInactive: true);

    public void Wire()
    {
        // Clearing first keeps a repeated Wire from stacking handlers: with two of them, one press
        // would drop two entries.
        _Button?.OnClick.RemoveAllListeners();
        _Button?.OnClick.AddListener(DisplayNextUpgrade);
    }

    public void EnqueueUpgrades(IEnumerable<BaseScriptableObject> entries)
    {
        var profile = App.m_PlayerProfile;
        foreach (BaseScriptableObject entry in entries)
        {
            // The keys match those UpdateUIWithUpgradeData writes: the upgrade's type or the
            // customer's name. Without a profile the comparison with true fails, so the entry is
            // queued; an entry of another kind counts as shown and is dropped. The queue itself is
            // not searched, so an entry passed twice before its display is queued twice.
            bool shown = entry switch
            {
                UpgradeData upgrade => profile?._CookingUnlocksShown.ContainsKey(upgrade.type) == true,
                CustomerData customer => profile?._CustomerUnlocksShown.ContainsKey(customer.customerName) == true,
                _ => true,
            };
            if (!shown) upgradeDataQueue.Enqueue(entry);
        }
    }

    public void ShouldShow()
    {
        // An empty queue leaves the popup's active state as it was.
        if (upgradeDataQueue.Count == 0) return;
        SceneObject.SetActive(true);
        UpdateUIWithUpgradeData(upgradeDataQueue.Peek());
    }

    public void UpdateUIWithUpgradeData(BaseScriptableObject entry)
    {
        // The previous punch works on the same scale, so it is stopped before the scale is set to
        // the new base of 1.16.
        punch?.Kill();
        if (SceneObject.ChildCount > 0)
        {
            Transform box = SceneObject.GetChild(0).Transform;
            box.LocalScale = new Vector2(1.16f);
            punch = box.TweenPunchScale(new Vector3(0.05f), 0.5f, 3, 1f).SetUpdate(true).SetLink(SceneObject);
        }
        if (_Icon is not null)
        {
            // Walks a copy, since destroying children can change the collection during the loop.
            foreach (SceneObject child in _Icon.Children.ToList())
            {
                child.SetActive(false);
                child.Destroy();
            }
        }
        var profile = App.m_PlayerProfile;
        switch (entry)
        {
            case UpgradeData upgrade:
                _Title?.SetLocalizedText("generic_new_item_unlocked");
                int level = CookingController.GetContainerUpgrade(upgrade.type);
                _ItemTitle?.SetLocalizedText(upgrade.At(upgrade.localizationNameKeys, level, "name", string.Empty));
                _Description?.SetLocalizedText(upgrade.At(upgrade.localizationDescriptionKeys, level, "description", string.Empty));
                if (_Icon is not null)
                {
                    Image picture = SceneArt.Picture(_Icon, "Unlocked", upgrade.unlockedUIObj, _Icon.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(260));
                    picture.PreserveAspect = true;
                }
                // Marked on display rather than on the button press, so an entry left open on
                // screen is not queued again later.
                if (profile is not null) profile._CookingUnlocksShown[upgrade.type] = true;
                break;
            case CustomerData customer:
                _ItemTitle?.SetLocalizedText(customer.LocalizationNameKey);
                _Title?.SetLocalizedText("kitchen_craft_new_customer_unlocked");
                _Description?.SetLocalizedText(customer.LocalizationDescriptionKey);
                if (_Icon is not null && _CustomerObj is not null)
                {
                    SceneObject figure = _CustomerObj(_Icon);
                    // The figure is read by position, body then face. If a level or its Image is
                    // missing, its sprite is skipped and the figure is still shown.
                    if (figure.ChildCount > 0 && figure.GetChild(0).GetComponent<Image>() is { } bodyImage)
                    {
                        bodyImage.Sprite = customer.customerSprite;
                        if (bodyImage.SceneObject.ChildCount > 0 && bodyImage.SceneObject.GetChild(0).GetComponent<Image>() is { } faceImage
                            && faceImage.GetComponent<RectTransform>() is { } face)
                        {
                            faceImage.Sprite = customer.GetEmotion(Emotion.Normal).emotionSprite;
                            face.AnchoredPosition = customer.customerEmotionPos;
                            face.SizeDelta = customer.customerEmotionSize;
                        }
                    }
                    figure.SetActive(true);
                }
                if (profile is not null) profile._CustomerUnlocksShown[customer.customerName] = true;
                break;
        }
        // The count includes the entry on screen. With two queued, the first shows "generic_next";
        // after its removal one is left, and the second shows "generic_okay".
        _ButtonText?.SetLocalizedText(upgradeDataQueue.Count < 2 ? "generic_okay" : "generic_next");
    }

    public void DisplayNextUpgrade()
    {
        MusicController.Instance?.PlaySoundEffect(Enums.SoundEffects.ButtonClick);
        // Removes the entry just seen, not the one about to be drawn. On an empty queue the call
        // just hides the popup.
        if (upgradeDataQueue.Count > 0) upgradeDataQueue.Dequeue();
        if (upgradeDataQueue.Count > 0) UpdateUIWithUpgradeData(upgradeDataQueue.Peek());
        else SceneObject.SetActive(false);
    }
}
