/*
 * Checks which parts a PelloCharacter shows for a given profile, how it treats missing pieces and
 * try-ons, and how it handles animation, sorting order and facing. Each test builds a
 * CharacterRig, whose callback edits the profile before the characters are created, and then reads
 * the skeleton through CharacterRig.Shown as "slot=part" strings. The current profile is shared
 * through App.m_PlayerProfile, so all characters in a rig dress from the same saved look.
 */
using System.Numerics;

namespace Pello.Game.Tests.Character;

public sealed class PelloCharacterTests
{
    [Fact]
    public void A_new_profile_wears_the_starting_look_and_logs_nothing()
    {
        using var rig = new CharacterRig();

        // The order counts: Shown walks the skeleton's slots in sequence and skips the empty ones,
        // so the hand, head item and bag slots do not appear.
        Assert.Equal(
        [
            "hair_back=h_pigtails", "foot_l=foot", "foot_r=foot", "shoe_l=s_pellos_boots", "shoe_r=s_pellos_boots", "arm_l=arm", "arm_r=arm",
            "body=body", "outfit=o_pellos_outfit", "head=head", "sprout=sprout", "eyes=e_open", "mouth=m_smile_2", "hair_front=h_pigtails",
        ], CharacterRig.Shown(rig.Pello));
        Assert.Empty(rig.Errors);
        Assert.True(rig.Profile._PelloSkins.IsDefault());
    }

    [Fact]
    public void An_equipped_look_shows_every_slot_it_fills()
    {
        using var rig = new CharacterRig(p =>
        {
            // The profile stores bare piece names. It has to be filled in here, because the first
            // look is applied while the rig is being built.
            var s = p._PelloSkins;
            (s.Outfit, s.Hair, s.Shoe, s.Head, s.Hand, s.Bag) = ("o_ducky_raincoat", "h_bun", "s_ducky_boots", "a_ducky_hat", "b_lollipop", "b_bunny_bag");
        });

        var shown = CharacterRig.Shown(rig.Pello);
        Assert.Contains("outfit=o_ducky_raincoat", shown);
        Assert.Contains("hair_front=h_bun", shown);
        Assert.Contains("shoe_r=s_ducky_boots", shown);
        Assert.Contains("head_item=a_ducky_hat", shown);
        Assert.Contains("hand_item=b_lollipop", shown);
        Assert.Contains("bag=b_bunny_bag", shown);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// Clothing, hair and shoes fall back to a starting piece, while the head, hand and bag slots
    /// fall back to "none" and show nothing, hence the empty last column. The message carries the
    /// folder, which tells the hand's b_gone from the bag's.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Missing => new()
    {
        // slot, the saved piece the rig lacks, message, what the profile holds afterwards, what shows
        { "Outfit", "o_gone", "Couldn't find outfit: clothing/o_gone", "o_pellos_outfit", "outfit=o_pellos_outfit" },
        { "Hair", "h_gone", "Couldn't find hair: hair/h_gone", "h_pigtails", "hair_front=h_pigtails" },
        { "Shoe", "s_gone", "Couldn't find shoes: shoes/s_gone", "s_pellos_boots", "shoe_l=s_pellos_boots" },
        { "Head", "a_gone", "Couldn't find head: head/a_gone", "none", "" },
        { "Hand", "b_gone", "Couldn't find hand: hand/b_gone", "none", "" },
        { "Bag", "b_gone", "Couldn't find bag: bag/b_gone", "none", "" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_piece_the_rig_lacks_is_logged_shown_as_the_default_and_repaired_in_the_profile(string slot, string saved, string message,
        string repaired, string shows)
    {
        // Reflection lets one test cover all the slots, so the first column must match a field
        // name of PelloSkins exactly; with any other name the field is null and the test throws.
        var field = typeof(OutfitSkins.PelloSkins).GetField(slot)!;
        using var rig = new CharacterRig(p => field.SetValue(p._PelloSkins, saved));

        // Comparing the whole list also proves that the missing piece is logged once and that
        // nothing else is.
        Assert.Equal([message], rig.Errors);
        Assert.Equal(repaired, field.GetValue(rig.Profile._PelloSkins));
        var shown = CharacterRig.Shown(rig.Pello);
        if (shows.Length > 0) Assert.Contains(shows, shown);
        // This holds for every row, since a new profile has no accessories and a missing one is
        // replaced by none.
        Assert.DoesNotContain(shown, s => s.StartsWith("head_item=") || s.StartsWith("hand_item=") || s.StartsWith("bag="));
    }

    [Fact]
    public void A_try_on_is_not_saved_skips_empty_slots_and_ends_when_any_character_is_enabled()
    {
        using var rig = new CharacterRig(characters: 2);
        var look = rig.Profile._PelloSkins.ToTryOnMap();
        // Values in the try-on map include the folder, unlike the bare names in the profile.
        look[Enums.OutfitCategory.Outfit] = "clothing/o_floral_sleeveless_dress";
        // "none" has to leave the slot empty without logging a missing piece.
        look[Enums.OutfitCategory.Head] = "head/none";

        rig.Pello.TestSkin(look);

        Assert.Contains("outfit=o_floral_sleeveless_dress", CharacterRig.Shown(rig.Pello));
        Assert.DoesNotContain(CharacterRig.Shown(rig.Pello), s => s.StartsWith("head_item="));
        // The map is changed and worn, yet the saved outfit stays as it was.
        Assert.Equal("o_pellos_outfit", rig.Profile._PelloSkins.Outfit);
        Assert.Empty(rig.Errors);

        var other = rig.Characters[1].SceneObject;
        // Only the second character is switched off and on, yet the first must drop its try-on,
        // because enabling one puts the saved look back on the other as well.
        other.SetActive(false);
        other.SetActive(true);
        Assert.Contains("outfit=o_pellos_outfit", CharacterRig.Shown(rig.Pello));
    }

    [Fact]
    public void A_changed_look_reaches_every_enabled_character_at_once()
    {
        using var rig = new CharacterRig(characters: 2);
        rig.Profile._PelloSkins.Outfit = "o_striped_sweater";

        // A static call, so it has to find both characters by itself.
        PelloCharacter.UpdateSkin();

        Assert.All(rig.Characters, c => Assert.Contains("outfit=o_striped_sweater", CharacterRig.Shown(c)));
    }

    [Fact]
    public void An_animation_plays_looping_and_is_not_restarted_by_asking_again()
    {
        using var rig = new CharacterRig();
        var state = rig.Pello.Rig!.AnimationState!;

        rig.Pello.SetAnimation(Enums.PelloAnimation.Walk);
        // Kept to compare by reference: a restart would put a different entry on track 0. The ten
        // steps in between let its time move on, which the later check on TrackTime needs.
        var walking = state.GetCurrent(0)!;
        rig.Host.Step(10);
        rig.Pello.SetAnimation(Enums.PelloAnimation.Walk);
        Assert.Same(walking, state.GetCurrent(0));
        Assert.True(walking.Loop);
        Assert.True(walking.TrackTime > 0f);

        rig.Pello.SetAnimation(Enums.PelloAnimation.LittleDance);
        Assert.Equal("little dance", state.GetCurrent(0)!.Animation.Name);
        // The number 99 must be ignored without an exception, leaving the current animation in
        // place.
        rig.Pello.SetAnimation((Enums.PelloAnimation)99);
        Assert.Equal("little dance", state.GetCurrent(0)!.Animation.Name);
    }

    /// <summary>
    /// The shadow takes the character's order less one, and an order of 0 gives -1 rather than
    /// stopping at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(0, -1)]
    public void The_shadow_is_drawn_just_below_the_character(int order, int shadow)
    {
        using var rig = new CharacterRig();

        rig.Pello.SetSortingOrder(order);

        Assert.Equal(order, ((Pello.Platform.Skeletal.WorldRig)rig.Pello.Rig!).SortingOrder);
        Assert.Equal(shadow, rig.Pello._Shadow!.SortingOrder);
    }

    [Fact]
    public void Facing_mirrors_the_recorded_scale_however_often_it_is_asked()
    {
        using var rig = new CharacterRig();
        var pello = rig.Pello;
        // A character records its scale when it is created. The rig's own one did so before the
        // scale changed, so a second is added while the object is inactive; its creation then
        // waits until the object is enabled with the scale at 0.5.
        pello.SceneObject.SetActive(false);
        pello.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        var fresh = pello.SceneObject.AddComponent<PelloCharacter>();
        pello.SceneObject.SetActive(true); // created now, it records 0.5

        fresh.FlipRight();
        fresh.FlipRight();
        // Facing right is the negative side. The second call computes from the recorded 0.5 again,
        // so it stays at -0.5 instead of turning back.
        Assert.Equal(-0.5f, fresh.Transform.LocalScale.X);
        fresh.FlipLeft();
        fresh.FlipLeft();
        Assert.Equal(0.5f, fresh.Transform.LocalScale.X);
    }
}
