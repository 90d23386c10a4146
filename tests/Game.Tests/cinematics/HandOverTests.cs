/*
 * Runs cutscenes against gameplay objects and checks the state in which those objects are left.
 * Each test tags objects under Street, places counterparts under Set that refer to them by tag and
 * say what is to be handed over, and only then starts playing. The assertions read the gameplay
 * side, once during the cutscene where its state there matters, and again after the end.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Cinematics.RTCGameplayTag;

namespace Quintar.Tests.Cinematics;

public sealed class HandOverTests : CutsceneTest
{
    /// <summary>
    /// Null lets the cutscene play out; a number is the cutscene time from which Skip is called.
    /// The same assertions follow in each case, so a skip may not leave out any step of the
    /// hand-over.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.0)]
    [InlineData(2.0)]
    [InlineData(3.96)]
    public void Watched_or_skipped_it_hands_back_the_same_world(double? skipAt)
    {
        // With both tags and a counterpart in the set, the hero stays active and only its renderer
        // goes off, whereas the crow is switched off whole.
        var hero = Street.Child("Hero").Tagged("Hero", RTCTag.RTC_DISABLED_DURING, RTCTag.RTC_DISABLED_DURING_IF_PRESENT);
        var (figure, decider) = (hero.Add<SpriteRenderer>(), hero.Add<Decider>());
        hero.Add(new ObjectVisuals { visualRenderers = [figure] });
        // One item is active and one is not, so the end shows that each gets its former state back
        // instead of simply being switched on.
        var (letter, stowed) = (hero.Child("Letter").Tagged(), hero.Child("Key").Tagged().Inactive());
        var (crow, asleep) =
            (Street.Child("Crow").Tagged(RTCTag.RTC_DISABLED_DURING), Street.Child("Owl").Tagged(RTCTag.RTC_DISABLED_DURING).Inactive());
        // Nothing in the set refers to the bystander, so its tag must leave it active.
        var bystander = Street.Child("Bystander").Tagged(RTCTag.RTC_DISABLED_DURING_IF_PRESENT);
        var (leaver, cart) =
            (Street.Child("Leaver").Tagged("Leaver", RTCTag.RTC_DISABLED_DURING), Street.Child("Cart").Tagged("Cart").Inactive());
        Refer(Set.Child("Mark", (7f, 0f)), "Hero", TELEPORT_FROM_CINE)
            .AddData(new CutsceneHandler.DirectionOutStateData(DirectionData.Direction.LEFT));
        // The leaver also has the tag that brings the crow back at the end; DISABLE_GAMEPLAY must
        // win over that.
        Refer(Set.Child("Exit"), "Leaver", DISABLE_GAMEPLAY);
        Refer(Set.Child("Parking", (9f, 1f)), "Cart", SET_POSITION_AND_ROTATION, ENABLE_GAMEPLAY);
        var resets = 0;
        // Counts the decisions that find a ResetCommand in the hero's buffer; exactly one is
        // expected, skipped or not.
        decider.OnDecision = _ => resets += decider.Commands.Contains<ResetCommand>() ? 1 : 0;

        StartLevel();
        Assert.True(Loop.GetData<WorldInventoriesBuffer>(out var inventories));
        foreach (var item in new[] { letter, stowed })
        {
            inventories.GetInventoryBuffer(hero).itemsInInventory.Add(item, item.Get<GameObjectTag>()!);
        }
        var handler = Load()!;
        Loop.StackNewGameLoopMode(GameLoopMode.RTC);
        Play(handler);
        Assert.Equal(
            (true, false, false, false, true), (hero.ActiveSelf, figure.Enabled, letter.ActiveSelf, crow.ActiveSelf, bystander.ActiveSelf));
        TickUntil(() => handler.Cutscene.Time >= (skipAt ?? 0));
        if (skipAt is not null) handler.Skip();
        Finish();

        Assert.Equal((true, true, false), (figure.Enabled, letter.ActiveSelf, stowed.ActiveSelf));
        Assert.Equal((7f, DirectionData.Direction.LEFT, 1), (hero.Transform.Position.x, DirectionData.GetDirection(hero), resets));
        Assert.Equal((true, false, false, true), (crow.ActiveSelf, asleep.ActiveSelf, leaver.ActiveSelf, cart.ActiveSelf));
        AssertNear((9f, 1f), cart.Transform.Position);
    }

    [Fact]
    public void Animations_pass_both_ways_at_their_phase_whatever_their_length()
    {
        var rig = new SkeletonData().Bone("root", null).Plays(Clips.Loop("Sway", 8f, (_, _) => { }), Clips.Loop("Bow", 10f, (_, _) => { }));
        // A speed of zero holds the gameplay animation still, so the times read below do not drift
        // with the ticks.
        var real = Street.Child("Real").Tagged("Real").With(new Skeleton { Data = rig }).Add(new SkeletonPlayer { Speed = 0f });
        real.SetAnimation(0, "Sway", loop: true).Progress = 1.25;
        var understudy = Set.Child("Double").With(new Skeleton { Data = rig }, new SkeletonPlayer(), new LastAnimationRecorder());
        Refer(understudy, "Real", MATCH_ANIMATION_FROM_GAMEPLAY, MATCH_ANIMATION_FROM_CINE);
        Timeline.Track<SkeletonTrack>(understudy.Get<SkeletonPlayer>()).Add(1, 4, new SkeletonClip { Animation = "Bow" });

        var player = PlayTo(0).GetInChildren<SkeletonPlayer>()!;
        // A progress of 1.25 is one full loop and a quarter: 0.25 of Sway's 8 seconds is 2.0.
        Assert.Equal(("Sway", 2.0), (player.AnimationName, Math.Round(player.Current(0)!.Time, 1)));
        Finish();
        Assert.Equal(("Bow", 3.0), (real.AnimationName, Math.Round(real.Current(0)!.Time, 1)));
    }

    [Fact]
    public void A_missing_counterpart_is_named_and_the_others_are_handled()
    {
        var hero = Street.Child("Hero").Tagged("Hero");
        // No object has the tag Ghost; the failed lookup is logged and must not keep Mark from
        // moving the hero to x = 7.
        Refer(Set.Child("Nobody"), "Ghost");
        Refer(Set.Child("Mark", (7f, 0f)), "Hero", TELEPORT_FROM_CINE);
        PlayTo(1);
        AssertLogged("Cinematic: Couldn't find gameplay object with tag: Ghost");
        Assert.Equal(7f, hero.Transform.Position.x);
    }
}
