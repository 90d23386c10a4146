namespace Quintar.Content;

/// <summary>The effects to choose from. Each has its recipe in effects.txt; <see cref="SoundEffects"/> plays them.</summary>
enum Sfx
{
    // Interface: heard from nowhere, and while the game is paused.
    Click, Back, Tick, Toggle, Denied, Paper, PageTurn, Stamp, Pencil, Balloon, Hint,

    // Stings: heard from nowhere. All that follow have a place in the world.
    Success, Failure, Collect, Checkpoint, Fanfare, Good, Miss, Beat, Suspicion, Spotted,

    // Feet and bodies.
    Step, StepGrass, StepWood, StepStone, StepMetal, StepWater, StepMud, Paw, Cloth, Jump, Land, Hurt, Cough, Breath, Heartbeat,
    Mumble, MumbleHigh, Shout, Call, Cheer,

    // Fenk. Loops: Dig.
    Bark, Whine, Growl, Sniff, Dig,

    // Things. Loops: Crank, Chain, Winch, Cart, Mill, Drag, PipeFlow, Gas, Fire.
    PickUp, PutDown, Thud, Give, Door, DoorShut, Locked, Knock, Key, Unlock, Lever, Ladder, Gate, Creak, Crank, Chain, Clank, Winch,
    Cart, Mill, Drag, PipeTurn, PipeFlow, Gas, Steam, Fire, Throw, Clatter, Shatter, Crumble,

    // Water.
    Splash, Drip, Oar, Foghorn,

    // Care.
    Bandage, Tear, Wipe, Snip, Cork, Clink,

    // War and weather. Loops: Siren, Volley, Propeller.
    AlarmWhistle, Siren, Cock, Shot, Volley, Ricochet, Cannon, BombFall, Bomb, FarGuns, Thunder, FarThunder, Crackle, Gust,
    Propeller, Sputter, FlyBy,

    // Creatures.
    Songbird, Crow, Owl, Gull, Wings,

    // The peal.
    Bell1, Bell2, Bell3, Bell4, Bell5, Bell6, Bell7, Bell8, GreatBell, FarBell, Firework,
}
