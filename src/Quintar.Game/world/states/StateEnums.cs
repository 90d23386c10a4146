/*
 * The enums whose values serve as object states. StateBuffer keeps one slot for each enum type, so
 * an object can hold a DoorState and a LeverState together, but a new DoorState replaces the old
 * one. Where numbering starts at 1, zero has no name, which matters because StateBuffer.GetState
 * returns zero when nothing is stored.
 */
namespace Quintar.World;

// Content stores these by type name and number: add values at the end, and never renumber.

public enum BattleLevelState
{
    START, TUNNEL01, FIRINGZONE_01, FIRINGZONE_02, BEFORE_BRIDGE, AFTER_BRIDGE, DASKO_DEAD, PUZZLE_DESTRUCTION_01,
    PUZZLE_DESTRUCTION_02, MUD, TANK_PUZZLE, GALLERY, BUNKER_EXPLOSION,
}

public enum BombingZoneState { Pending, Bombing }

/// <summary>
/// State checks compare exact values: a check for Dead does not accept DrownedDead, nor one for
/// Running accept RunningFast.
/// </summary>
public enum CharacterState
{
    Idle, Walking, Running, Attacking, Dashing, Turning, Jumping, ClimbingTop, ClimbingMedium, ClimbingLow, Jumping_OnHold,
    GrabingHigh, GrabingMedium, GrabingLow, PickingLow, Falling, Aiming, AimingWalkingForward, AimingWalkingBackward,
    AimingStart, Throwing, LeverIdle_Right, LeverIdle_Middle, Lever_Push, Lever_Pull, Lever_NotWorking, Lever_Exit, Detected,
    Stunned, StartFallingHigh, FallingHigh, Detecting, TurningRunning, LadderEnterBottom, LadderEnterTop, LadderExitBottom,
    LadderExitTop, LadderUp, LadderDown, LadderIdle, PushPullGrab, PushPullRelease, PushPullIdle, Push, Pull, InteractCrane,
    BackWalk, PickingMedium, PickingHigh, Yelling, FallingLow, RunningSlow, RunningFast, Dead, Drowning, Buoyed,
    BuoyedAskingForHelp, Rescued, Frighting, WalkingFrighted, DrownedDead, HealingStart, HealingEnd, HealingBandage,
    HealingDrink, Distracted, Surprised, Thinking, Salute, Investigating, Hit, Walk_Investigate, Petting, CrankIdle,
    CrankTurnLeft, Under_Gas, CrankStart, CrankTurnRight, PickingHeavy, PuttingDownHeavy, PettingLow,
}

public enum CoverState { Exposed, BehindCover }

/// <summary>
/// Counts from WALK = 1 to PETLOW = 15, so a failed GetState gives 0, which is none of these.
/// </summary>
public enum DogState
{
    WALK = 1, RUN, TURN, IDLE, PICK, SIT_DOWN, BARK, CLIMB, FALL, LIE_DOWN, CLIMB_HIGH, GIVE, CRAWL, PET, PETLOW,
}

/// <summary>
/// OPEN is 0, so a failed GetState also yields OPEN; its return value tells the two apart.
/// </summary>
public enum DoorState { OPEN, CLOSE, OPENING, CLOSING, BLOCKED }

public enum FiringCoverState { Intact, Destroyed }

public enum FiringState { Idle, Aiming, Firing, Reloading }

public enum FoldedLadderState { FOLDED = 1, UNFOLDED }

public enum GuardState { PATROLLING = 1, SOUND_DETECTING, DISTRACTED, LIGHT_HIT, STUNNED, DETECTING }

public enum LeverState { Right, Middle, GoingToRight, GoingToMiddle }

public enum NPCState { RANDOM, ACTION_01, ACTION_02, WALKING, RUNNING, WALKING_02, RUNNING_02 }

public enum PickableItemState { FALLING = 1, ON_CHARACTER, LOCKED, ON_GROUND, IN_USE }

/// <summary>
/// A separate type from CharacterState, so its Dead has its own slot and does not match
/// CharacterState.Dead.
/// </summary>
public enum PlaneCharacterState { Alive, Dead }
