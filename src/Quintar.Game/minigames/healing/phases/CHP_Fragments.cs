/*
 * A sleeve phase in which fragments are pulled out in any order. On waking, Scatter gives each
 * fragment in play a random free anchor and random looks, StackFromTheTop orders them, and pulling
 * stays locked. The sleeve unlocks them all together, and each fragment dropped raises the count
 * until it reaches numberOfFragments. The optional radiograph works on the same sorted list.
 */
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>Fragments, in new places every time, pulled out in any order.</summary>
public sealed partial class CHP_Fragments : CHP
{
    [Authored] internal Animator validationAnimator = null!;
    [Authored] internal List<FragmentSprites> fragmentSprites = [];
    /// <summary>
    /// Read while the view wakes, so a change made later does not alter which fragments are in
    /// play.
    /// </summary>
    [Authored] public int numberOfFragments = 3;
    [Authored] internal List<HealingFragmentsSlider> fragments = [];

    /// <summary>Where fragments may sit. No two share a place.</summary>
    [Authored] internal UIRect[] fragmentAnchors = [];
    [Authored] internal SoundDefinition? fragmentDropSFX, fragmentRemovedSFX;
    /// <summary>
    /// The fragments in play, from the largest y to the smallest; hidden ones are left out.
    /// </summary>
    readonly List<HealingFragmentsSlider> sortedFragments = [];
    /// <summary>
    /// Anchors still free during Scatter, as indexes into fragmentAnchors.
    /// </summary>
    readonly List<int> _anchorIndexes = [];
    int fragmentsRemovedCount;

    protected override int Steps => numberOfFragments;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowPlainly();
        fragmentsRemovedCount = 0;
        Scatter();
        StackFromTheTop();
        AllowPulling(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Needed for a phase put away before its last fragment is out, when the loop is still
        // playing.
        _gameLoop.StopLoop(ref _loopingSFXid);
    }

    protected override void BeginTreatment()
    {
        AllowPulling(true);
        if (radioFilter) ShowRadiograph();
    }

    void Scatter()
    {
        _anchorIndexes.Clear();
        _anchorIndexes.AddRange(Enumerable.Range(0, fragmentAnchors.Length));
        sortedFragments.Clear();
        foreach (var (index, fragment) in fragments.Index())
        {
            // Fragments beyond the wanted number, or left without an anchor, are hidden and get no
            // listeners.
            var isUsed = index < numberOfFragments && _anchorIndexes.Count > 0;
            fragment.Object.SetActive(isUsed);
            fragment.Initialize();
            fragment.SetInteractable(isUsed);
            if (isUsed) Lodge(fragment, TakeFreeAnchor());
        }
    }

    UIRect TakeFreeAnchor()
    {
        // Drawing without putting back keeps places distinct. From 0, 1, 2, 3, 4, drawing position
        // 2 takes anchor 2 and leaves 0, 1, 3, 4; position 2 then means anchor 3. At least one
        // index must be left.
        var drawn = Rng.Range(0, _anchorIndexes.Count);
        var anchor = fragmentAnchors[_anchorIndexes[drawn]];
        _anchorIndexes.RemoveAt(drawn);
        return anchor;
    }

    void Lodge(HealingFragmentsSlider fragment, UIRect anchor)
    {
        var looks = fragmentSprites[Rng.Range(0, fragmentSprites.Count)];
        fragment.SetAnchoredPosition(anchor.AnchoredPosition);
        fragment.SetHandleFragmentSprites(looks.defaultSprite, looks.radioSprite);
        // Undoes the radiograph look of an earlier use, which ShowPlainly does not touch.
        fragment.SetRadioMode(false);
        fragment.RandomizeHandleSpriteFlip();
        fragment.SetCheckMarkVisibility(true);
        fragment.ShowHandle();
        sortedFragments.Add(fragment);
        Listen(fragment.OnSlideCompleted, () => OnFragmentDropped(fragment));
        // Only for the sound; the count rises on OnSlideCompleted.
        Listen(fragment.OnFragmentRemoved, () => _gameLoop.PlayAt(this, fragmentRemovedSFX, "SFX_Healing_Fragment_Remove"));
    }

    void StackFromTheTop()
    {
        // Comparing b with a sorts downwards: heights 120, 40 and 80 get sibling indexes 0, 2 and
        // 1.
        sortedFragments.Sort(static (a, b) => b.GetAnchoredPosition().y.CompareTo(a.GetAnchoredPosition().y));
        foreach (var (index, fragment) in sortedFragments.Index()) fragment.Transform.SiblingIndex = index;
    }

    void AllowPulling(bool allowed)
    {
        // A lock separate from SetInteractable, which marks whether a fragment is in play. It can
        // therefore run over hidden fragments too.
        foreach (var fragment in fragments) fragment.SetSliderEnabled(allowed);
    }

    void OnFragmentDropped(HealingFragmentsSlider fragment)
    {
        _gameLoop.PlayAt(this, fragmentDropSFX, "SFX_Healing_Fragment_Drop");
        fragment.SetInteractable(false);
        // The count rises before the report. With 3 fragments, progress goes from 1/4 to 2/4 and
        // 3/4, and the third calls Succeed, which the IsOver check below relies on.
        ReportStepsDone(++fragmentsRemovedCount);
        if (!IsOver) return;

        // The last one's small tick gives way to the large one for the whole phase.
        fragment.SetCheckMarkVisibility(false);
        validationAnimator.SetTrigger(SHOW_HASH);
        _gameLoop.StopLoop(ref _loopingSFXid);
    }

    /// <summary>
    /// The same fragment seen plainly and in the radiograph; keeping them as a pair makes one draw
    /// choose both.
    /// </summary>
    public record struct FragmentSprites(Sprite defaultSprite, Sprite radioSprite);
}

public sealed class CHP_Fragments_Definition : CHP_Definition<CHP_Fragments>
{
    [Authored] public int fragmentsCount;
    [Authored] public bool radioFilter;

    /// <summary>
    /// Runs before the view wakes, so that Scatter already finds the right number.
    /// </summary>
    protected override void ApplyTreatment(CHP_Fragments view) =>
        (view.numberOfFragments, view.radioFilter) = (fragmentsCount, radioFilter);
}
