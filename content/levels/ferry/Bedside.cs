/*
 * Builds the two animator controllers that play opposite each other at a sickbed, one for the
 * person who helps and one for the person helped. Both extend the moves from
 * Characters.PeopleMoves. The level's graphs drive them by the trigger names declared here, and a
 * treatment drives them by its Healing parameters, so one event can move both bodies.
 */
using Quintar.Engine.Animation;
using Quintar.World;
using static Quintar.Authoring.ControllerBuilder;

namespace Quintar.Content;

/// <summary>Controllers for the people of the river, who also answer to the parameters that care and massage set.</summary>
static class Bedside
{
    /// <summary>Triggers for the level's own graphs.</summary>
    public const string Haul = "Haul", Ready = "Ready", LookUp = "Look up", Faint = "Faint", ComeRound = "Come round";

    const float Slowly = 0.35f;
    /// <summary>
    /// These states are targets or sources of transitions below but are not added here, so
    /// PeopleMoves has to supply them.
    /// </summary>
    const string Tending = nameof(CharacterState.HealingBandage), Lying = nameof(CharacterState.Dead),
        Resting = nameof(CharacterState.Rescued);

    /// <summary>
    /// HealingSuccess counts only while HealingEnd holds. Until then neither test passes, and
    /// afterwards exactly one does.
    /// </summary>
    static Test Succeeded => While("HealingEnd") & While("HealingSuccess");
    static Test Failed => While("HealingEnd") & Unless("HealingSuccess");

    /// <summary>
    /// The sine takes a push from 0 through 1 at half time and back to 0, the pose that Ready
    /// holds, so CPR returns to Ready without a jump.
    /// </summary>
    public static AnimatorController Helper { get; } = Characters.PeopleMoves("Helper")
        .States(
            PeopleRig.Loop(Haul, 0.7f, Motions.Hauling), PeopleRig.Loop("Treating", 1.6f, Motions.Tending),
            PeopleRig.Loop(LookUp, 3f, Motions.KneelingBack), PeopleRig.Loop("Sob", 1.6f, Motions.Sobbing),
            PeopleRig.Loop(Ready, 1f, _ => Motions.Compressing(0f)),
            PeopleRig.Once("CPR", 0.36f, t => Motions.Compressing(MathF.Sin(t * MathF.PI))),
            PeopleRig.Once("Panic", 1.5f, Motions.Despairing))
        .FromAny(Haul, On(Haul))
        .From(Tending, "Treating", On("HealingStart") & While("HealingCrouch"))
        .From("Treating", LookUp, Succeeded, Slowly).From("Treating", "Sob", Failed, Slowly)
        .FromAny(Ready, On(Ready), Slowly).FromAny("CPR", On("CPR"), 0.03f).FromAny("Panic", On("Panic")).After("CPR", Ready)
        .After("Panic", Ready)
        .FromAny("Sob", On("Sob"), 2f * Slowly).FromAny(LookUp, On(LookUp), Slowly)
        .Build();

    /// <summary>
    /// Each jolt falls back to Lying, so the patient stays down between pushes until ComeRound is
    /// triggered.
    /// </summary>
    public static AnimatorController Patient { get; } = Characters.PeopleMoves("Patient")
        .States(
            PeopleRig.Loop("Ailing", 2.4f, Motions.Ailing), PeopleRig.Once("Thanking", 2.2f, Motions.Thanking),
            PeopleRig.Once(Faint, 1.4f, Motions.Fainting), PeopleRig.Once("CPR", 0.36f, Motions.Jolted),
            PeopleRig.Once(ComeRound, 2f, Motions.ComingRound))
        .FromAny("Ailing", On("HealingStart"), Slowly)
        .From("Ailing", "Thanking", Succeeded, Slowly).After("Thanking", Resting, fade: Slowly)
        .From("Ailing", nameof(CharacterState.Stunned), Failed, Slowly)
        .FromAny(Faint, On(Faint)).After(Faint, Lying)
        .FromAny("CPR", On("CPR"), 0.03f).After("CPR", Lying)
        .FromAny(ComeRound, On(ComeRound)).After(ComeRound, Resting)
        .Build();
}
