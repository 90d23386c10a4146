using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Level
{
    static readonly Var<VqVirtualCamera> Framing = Given<VqVirtualCamera>("framing");

    /// <summary>While the hero is on a stretch of the level, on any layer, the camera follows him with another framing.</summary>
    public Level Frames(float from, float to, Engine.Cameras.Framing framing)
    {
        var shot = Root.Child($"Framing from {from}").Inactive().Follows(Hero.Transform, () => framing, View.FieldOfView);
        var hold = new AddDataAction<InstantSwitchCameraData>()
            .Linking(nameof(InstantSwitchCameraData.TargetCamera), (BBParameter1<VqVirtualCamera>)Framing);
        Direct($"Frame from {from}", Repeat(While(Sees("hero"), hold)), Framing.Is(shot))
            .At(((from + to) / 2f, 0f)).WatchesHero((to - from, Everywhere));
        return this;
    }
}
