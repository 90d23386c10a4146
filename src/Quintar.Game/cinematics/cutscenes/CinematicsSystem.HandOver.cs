/*
 * Swaps gameplay objects with their cutscene doubles and back. At the start, doubles can take
 * their place from gameplay, the objects to hide are collected and hidden, and gameplay objects
 * are then moved to where their doubles point. At the end the system calls
 * HandleRTCGameplayCompleted for lasting changes, and StopProcessing then calls
 * HandleRTCViewCompleted, which shows what the shared list and the reference counts still hold.
 * That order lets a lasting change take an object out before it would be shown again. Counterparts
 * makes the pairs for all of these steps.
 */
using Quintar.Movement;
using Quintar.World;
using static Quintar.Cinematics.CutsceneHandler;
using static Quintar.Cinematics.RTCGameplayTag;

namespace Quintar.Cinematics;

// A cutscene in the level plays with doubles. The objects that they stand for are hidden meanwhile, and come back in their place.
public sealed partial class CinematicsSystem
{
    sealed partial class System_PlayCinematicData
    {
        const string NotFound = "Couldn't find gameplay object with tag: ";

        /// <summary>
        /// Counts how many references of running cutscenes point at an object, so that it is shown
        /// again when the last of them ends and not at the first.
        /// </summary>
        readonly Dictionary<SceneObject, int> _gameplayObjectsReferenceAmounts = [];
        /// <summary>
        /// Holds what was active when a cutscene hid it; it is emptied once no cutscene in the
        /// level is running.
        /// </summary>
        readonly List<SceneObject> CacheGameObjectsToDisableDuringCutscenes = [];
        readonly List<SceneObject> objectToResetAfterCinematic = [];

        /// <summary>
        /// Called for a cutscene of any type once its end is found, before StopProcessing releases
        /// the handler whose references are read here.
        /// </summary>
        public void HandleRTCGameplayCompleted(GameLoop gameLoop, CutsceneHandler handler)
        {
            foreach (var (reference, tag) in Counterparts(gameLoop, handler, complaint: "Cinematic: "))
            {
                // A follower is left out, so its decisions are not reset when gameplay comes back.
                if (reference.HasTag(TELEPORT_FROM_CINE) && !tag.HasTag(FeatureTag.NPCFOLLOW)) objectToResetAfterCinematic.Add(tag.Object);
                if (reference.HasTag(SET_POSITION_AND_ROTATION)) SetPose(tag.Transform, reference);
                if (reference.HasTag(DISABLE_GAMEPLAY)) SwitchForGood(gameLoop, tag.Object, false);
                // Runs after the disabling line, so an object with both tags ends up active.
                if (reference.HasTag(ENABLE_GAMEPLAY)) SwitchForGood(gameLoop, tag.Object, true);
            }
        }

        /// <summary>
        /// Called when the mode goes from a cinematic back to gameplay; objects destroyed since
        /// they were noted are passed over.
        /// </summary>
        public void ResetHandedOver(GameLoop gameLoop)
        {
            foreach (var handedOver in objectToResetAfterCinematic.Where(each => each.Exists()))
            {
                foreach (var decisional in handedOver.Under<IDecisional>()) gameLoop.AddCommand(decisional.gameObject, new ResetCommand());
            }
        }

        void HandleRTCStartObjectOperations(GameLoop gameLoop, CutsceneHandler handler)
        {
            _runningRTCAmount++;
            var alwaysHidden = CacheGameObjectsToDisableDuringCutscenes;
            if (gameLoop.GetData<TagBuffer>(out var tags)) tags.GetAllGameObjectsWithTagType(RTCTag.RTC_DISABLED_DURING, alwaysHidden);
            // Objects that are already inactive are dropped, or the end of the cutscene would
            // switch on something that was off before it.
            alwaysHidden.RemoveAll(each => each.IsMissing() || !each.ActiveInHierarchy);

            // A copy, because objects hidden on account of a reference are shown again by their
            // count and must not enter the shared list.
            var toHide = alwaysHidden.ToList();
            // This pass is silent about missing tags, since the second pass below reports them;
            // otherwise each would be logged twice at the start.
            foreach (var (reference, tag) in Counterparts(gameLoop, handler, complaint: null))
            {
                // Comes before the Teleport pass, which reads the position of the double: with
                // both teleport tags, the object gets its own position back and takes the double's
                // rotation.
                if (reference.HasTag(TELEPORT_FROM_GAMEPLAY)) reference.Transform.Position = tag.Transform.Position;
                if (reference.HasTag(MATCH_ANIMATION_FROM_GAMEPLAY) && !AnimationMatching.FromGameplay(reference, tag.Object)) return;
                // Two references to one object make its count 2; at the end the first brings it to
                // 1 and the second to 0, which shows it.
                _gameplayObjectsReferenceAmounts[tag.Object] = _gameplayObjectsReferenceAmounts.GetValueOrDefault(tag.Object) + 1;
                if (tag.HasTag(RTCTag.RTC_DISABLED_DURING_IF_PRESENT)) toHide.Add(tag.Object);
            }

            // Once each: hiding twice would forget which of its carried items were showing.
            foreach (var each in toHide.Distinct()) HideGameObject(each, gameLoop);
            // A separate pass after the hiding, so that the objects to be hidden are out of view
            // before they move.
            foreach (var (reference, tag) in Counterparts(gameLoop, handler, complaint: "Cinematic: "))
            {
                if (reference.HasTag(TELEPORT_FROM_CINE)) Teleport(gameLoop, tag.Transform, reference, handler.Skipped);
            }
        }

        void HandleRTCViewCompleted(GameLoop gameLoop, CutsceneHandler handler)
        {
            // With two running, the first end leaves 1 and keeps the list hidden; the second
            // leaves 0 and shows it.
            if (--_runningRTCAmount < 1)
            {
                foreach (var each in CacheGameObjectsToDisableDuringCutscenes) ShowGameObject(each, gameLoop);
                CacheGameObjectsToDisableDuringCutscenes.Clear();
            }
            foreach (var (reference, tag) in Counterparts(gameLoop, handler, complaint: "[Cinematic] "))
            {
                // An object that SwitchForGood took out has no count, so it is not shown here.
                var isLastReference = _gameplayObjectsReferenceAmounts.ContainsKey(tag.Object)
                    && --_gameplayObjectsReferenceAmounts[tag.Object] < 1;
                if (isLastReference && tag.HasTag(RTCTag.RTC_DISABLED_DURING_IF_PRESENT)) ShowGameObject(tag.Object, gameLoop);
                if (reference.HasTag(MATCH_ANIMATION_FROM_CINE)) AnimationMatching.FromCutscene(gameLoop, reference, tag.Object);
            }
        }

        /// <summary>
        /// Forgets the object in both records as well, or HandleRTCViewCompleted would show again
        /// what was just disabled.
        /// </summary>
        void SwitchForGood(GameLoop gameLoop, SceneObject target, bool active)
        {
            gameLoop.ActiveGameObject(target, active);
            CacheGameObjectsToDisableDuringCutscenes.RemoveAll(each => each == target);
            _gameplayObjectsReferenceAmounts.Remove(target);
        }

        /// <summary>
        /// Pairs each reference with the first tag of its name. The complaint is the prefix of the
        /// error for a missing tag, and null keeps it silent. The pairs are made while the caller
        /// loops, so each new loop looks the tags up, and complains, again.
        /// </summary>
        static IEnumerable<(CutsceneGameObjectTagReference, GameObjectTag)> Counterparts(
            GameLoop gameLoop, CutsceneHandler handler, string? complaint)
        {
            gameLoop.GetData<TagBuffer>(out var tags);
            foreach (var reference in handler.GameObjectTagReferences)
            {
                if (tags?.GetFirstGameObjectTagWithName(reference.tagName).OrNull() is { } tag) yield return (reference, tag);
                else if (complaint is not null) Log.Error(complaint + NotFound + reference.tagName, handler);
            }
        }

        /// <summary>
        /// Prefers the pose stored on the reference and falls back to where the double stands now.
        /// </summary>
        static void SetPose(Transform target, CutsceneGameObjectTagReference reference)
        {
            if (reference.GetData(out PositionRotationOutStateData pose)) target.SetPose(pose.position, pose.rotation);
            else target.SetPose(reference.Transform.Position, reference.Transform.Rotation);
        }

        static void Teleport(GameLoop gameLoop, Transform target, CutsceneGameObjectTagReference reference, bool skipped)
        {
            var scene = reference.Object.Scene;
            // Moves the object into the double's scene by way of its last root named like P_Root;
            // without such a root the object keeps its parent.
            if (target.Object.Scene != scene && scene.Roots.LastOrDefault(root => root.Name.Contains("P_Root")) is { } parent)
            {
                target.SetParent(parent.Transform);
            }

            // A double that took its place from gameplay has none to give, so the stored place and
            // direction are ignored for it.
            var leads = !reference.HasTag(TELEPORT_FROM_GAMEPLAY);
            var position = leads && skipped && reference.GetData(out TeleportOutStateData place)
                ? place.position
                : reference.Transform.Position;
            gameLoop.Teleport(target, position, reference.Transform.Rotation, target.LocalScale);
            // A direction is sent when one is stored, is not ANY and differs from the one the
            // target faces already.
            if (leads && reference.GetData(out DirectionOutStateData facing) && facing.direction != DirectionData.Direction.ANY
                && facing.direction != DirectionData.GetDirection(target))
            {
                gameLoop.AddData(new DirectionData(target, facing.direction));
            }
        }

        static void HideGameObject(SceneObject target, GameLoop gameLoop) => ToggleGameObject(target, gameLoop, false);

        static void ShowGameObject(SceneObject target, GameLoop gameLoop) => ToggleGameObject(target, gameLoop, true);

        /// <summary>
        /// An object with visuals below it has just those toggled and is not deactivated itself;
        /// one without any is switched as a whole.
        /// </summary>
        static void ToggleGameObject(SceneObject target, GameLoop gameLoop, bool active)
        {
            var visuals = target.GetAllInChildren<ObjectVisuals>();
            foreach (var each in visuals) each.Toggle(active, gameLoop);
            if (visuals.Count == 0) gameLoop.ActiveGameObject(target, active);
        }
    }
}
