using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.UI;

namespace Quintar.Interaction;

/// <summary>
/// What a tap falls on is what is used. When the last tap, no older than <see cref="freshness"/>, lies on the picture of one of
/// the candidates, that one becomes the only candidate of either kind; a tap on a thing too far off to be chosen leaves none, and
/// names that thing; a tap on nothing, or a key, leaves both lists as they are.
/// A thing to use may be tapped from further off than it can be reached, out of <see cref="tappable"/>, and a thing to pick up
/// out of <see cref="tappablePickables"/>: the user walks up to it.
/// </summary>
public sealed class KeepTappedCandidate : InstantAction
{
    public BBParameter1<List<Interactable>> interactables = new();
    public BBParameter1<List<IPickable>> pickables = new();

    /// <summary>The things to use that a tap may choose, when they are more than those in reach.</summary>
    public BBParameter1<List<Interactable>> tappable = new();

    /// <summary>Likewise the things to pick up.</summary>
    public BBParameter1<List<IPickable>> tappablePickables = new();

    /// <summary>Whether a tap chose the candidate this time.</summary>
    public BBParameter1<bool> outTapped = new();

    /// <summary>Whether a fresh tap fell on none of them: it means what is at hand, though it may not mean the dog.</summary>
    public BBParameter1<bool> outMissed = new();

    /// <summary>What a fresh tap fell on that is too far off to be chosen, if anything: the user may walk up to it.</summary>
    public BBParameter1<Component?> outFarOff = new();

    /// <summary>Seconds: a tap is heard by the character a tick after it is made.</summary>
    public float freshness = 0.1f;

    const float LargestPicture = 0.25f;

    /// <summary>
    /// Of the screen's height: how far beside a thing out of reach a tap still means it. A small parcel across a yard is easily
    /// missed by a little, and a miss would use whatever is at hand instead, such as the steps behind him.
    /// </summary>
    public const float NearMiss = 0.035f;

    static readonly List<Renderer> pictures = [];
    readonly List<Interactable> things = [];
    readonly List<PickableObject> items = [];
    readonly List<PickableProvider> heaps = [];
    float searchedTap = float.NaN;
    Component? fellOn;

    protected override void Perform(GameLoop gameLoop)
    {
        (outTapped.value, outMissed.value, outFarOff.value) = (false, false, null);
        if (!LastTap.IsWithin(freshness) || Camera.Main is not { } camera) return;
        var (bestInteractable, bestPickable, smallest) = ((Interactable?)null, (IPickable?)null, float.MaxValue);
        // Of things drawn alike, such as a person and the trade that he offers, one that can be used is the one tapped.
        foreach (var available in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var candidate in tappable.value ?? interactables.value)
            {
                if (candidate.isAvailable == available && Covers(camera, candidate, ref smallest)) bestInteractable = candidate;
            }
            if (bestInteractable is not null) break;
        }
        foreach (var candidate in tappablePickables.value ?? pickables.value)
        {
            if (Covers(camera, (Component)candidate, ref smallest)) (bestInteractable, bestPickable) = (null, candidate);
        }
        if (bestInteractable is null && bestPickable is null)
        {
            // A tap on a thing out of reach means that thing, not whatever is at hand: a parcel down the slope, tapped from the head
            // of a ladder, does not send him back down it.
            if (FallsOnSomethingElse(camera) is { } far)
            {
                interactables.value.Clear();
                pickables.value.Clear();
                outFarOff.value = far;
                return;
            }
            outMissed.value = true;
            return;
        }
        outTapped.value = true;
        interactables.value.Clear();
        pickables.value.Clear();
        if (bestInteractable is not null) interactables.value.Add(bestInteractable);
        if (bestPickable is not null) pickables.value.Add(bestPickable);
    }

    // Looked for once a tap: the things about are many, and a tap is heard for a few ticks. A picture that spreads over much of
    // the screen, as a shadow lying in depth may, is not what a finger is put on.
    Component? FallsOnSomethingElse(Camera camera)
    {
        if (searchedTap == LastTap.At) return fellOn;
        (searchedTap, fellOn) = (LastTap.At, null);
        var none = Screen.Width * Screen.Height * LargestPicture;
        foreach (var thing in Scenes.FindAll(results: things))
        {
            if (thing.isAvailable && Covers(camera, thing, ref none, Near(thing))) return fellOn = thing;
        }
        foreach (var item in Scenes.FindAll(results: items))
        {
            if (item.isPickable && Covers(camera, item, ref none, Near(item))) return fellOn = item;
        }
        foreach (var heap in Scenes.FindAll(results: heaps))
        {
            if (heap.isPickable && Covers(camera, heap, ref none, Near(heap))) return fellOn = heap;
        }
        return null;
    }

    // Only a thing out of reach gets the margin: a tap just beside what is at hand is still a tap on nothing, and uses it.
    float Near(Component thing) =>
        (tappable.value ?? interactables.value).Exists(candidate => candidate == thing)
        || (tappablePickables.value ?? pickables.value).Exists(candidate => ReferenceEquals(candidate, thing))
            ? 0f
            : NearMiss * Screen.Height;

    // Of two pictures under the finger, the smaller is the one that it was put on. A picture counts as so much larger on each side
    // for the finger, and no larger for the choice between two.
    bool Covers(Camera camera, Component candidate, ref float smallest, float margin = 0f)
    {
        if (ScreenBox(camera, candidate) is not { } box || box.width * box.height >= smallest) return false;
        if (!Rect.FromMinMax(box.Min - Vector2.One * margin, box.Max + Vector2.One * margin).Contains(LastTap.Pixel)) return false;
        smallest = box.width * box.height;
        return true;
    }

    /// <summary>On screen, what lights up with the candidate; or failing that, the nearest pictures of it or above it.</summary>
    public static Rect? ScreenBox(Camera camera, Component candidate)
    {
        pictures.Clear();
        if (candidate.GetInParents<RendererHighlightable>() is { } lit)
        {
            foreach (var renderer in lit.renderers)
            {
                if (renderer.OrNull() is { } shown) pictures.Add(shown);
            }
        }
        for (var place = candidate.Transform; pictures.Count == 0 && place is not null; place = place.Parent)
        {
            place.GetAllInChildren(results: pictures);
        }
        Rect? box = null;
        foreach (var picture in pictures)
        {
            if (!picture.IsActiveAndEnabled) continue;
            var bounds = picture.Bounds;
            var (low, high) = ((Vector2)camera.WorldToScreen(bounds.Min), (Vector2)camera.WorldToScreen(bounds.Max));
            var onScreen = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            box = box is { } sofar ? Rect.FromMinMax(Vector2.Min(sofar.Min, onScreen.Min), Vector2.Max(sofar.Max, onScreen.Max)) : onScreen;
        }
        return box;
    }
}
