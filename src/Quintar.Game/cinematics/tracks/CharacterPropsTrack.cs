/*
 * Attaches the chosen prop to a bone anchor and shows it when a clip starts, then hides it when
 * the clip ends or its behaviour is destroyed. A pause leaves it showing.
 */
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Shows a prop on one of a character's bones for the span of each clip.</summary>
public sealed class CharacterPropsTrack : Track<PropHolder>;

public sealed class CharacterPropTimelineClip : Clip
{
    [Authored] internal int boneAnchorID = -1, propID = -1;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new CharacterPropPlayableBehaviour(this);
}

public sealed class CharacterPropPlayableBehaviour(CharacterPropTimelineClip clip) : CustomPlayableBehaviour
{
    SceneObject? Prop => Bound<PropHolder>()?.GetProp(clip.propID).OrNull();

    protected override void OnStart(in ClipFrame frame)
    {
        if (Prop is not { } prop) return;
        prop.Transform.SetParent(Bound<PropHolder>()!.GetBoneAnchor(clip.boneAnchorID)?.Transform);
        // Comes after the change of parent, so that the prop does not keep an offset from its
        // former place.
        prop.Transform.ResetPositionAndRotation();
        prop.SetActive(true);
    }

    protected override void OnBehaviourEnd(in ClipFrame frame) => Prop?.SetActive(false);

    /// <summary>
    /// Covers a cutscene torn down in mid-clip, when no end is reported.
    /// </summary>
    protected override void OnDestroy() => Prop?.SetActive(false);
}
