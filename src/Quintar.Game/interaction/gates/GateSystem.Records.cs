/*
 * Carries out both kinds of gate record over one shared WorldGates. TakeGateData moves an object
 * together with its layer handlers; ChangeLayerData only announces the player's new layer to the
 * handlers of the scenes concerned and to the systems. Start must come before the first layer
 * change, because it collects those systems and sets the layer that will be left first.
 */
using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.Interaction;

public sealed partial class GateSystem
{
    sealed class System_ChangeLayerData(WorldGates worldGates) : RecordProcessor<ChangeLayerData>
    {
        readonly List<ISystemLayerChangeHandler> systems = [];
        Scene? lastActiveScene;
        int lastIndex;

        // The other layers are told where the player is; the player's own is left as it was authored.
        public void Start(GameLoop gameLoop, Scene? scene)
        {
            gameLoop.GetSystems(systems);
            (lastActiveScene, lastIndex) = (scene, WorldLayers.IndexOf(scene));
            foreach (var (_, handlers) in worldGates.layerChangeHandlers.Where(layer => layer.Key != scene))
            {
                foreach (var handler in handlers) handler.OnEnteringLayer(lastIndex);
            }
            foreach (var system in systems) system.OnEnteringLayer(lastIndex);
        }

        protected override void Take(GameLoop gameLoop, int id, ChangeLayerData record)
        {
            var newIndex = WorldLayers.IndexOf(record.newScene);
            // Leave reads the remembered scene and index, so it must run before they are
            // overwritten. From layer 0 to 2, leaving 0 is announced throughout before entering 2
            // is.
            Leave(newIndex);
            (lastActiveScene, lastIndex) = (record.newScene, newIndex);
            foreach (var handler in worldGates.HandlersIn(record.newScene)) handler.OnEnteringLayer(newIndex);
            foreach (var system in systems) system.OnEnteringLayer(newIndex);
        }

        void Leave(int newIndex)
        {
            // Null when no main character was found at the start. The systems are still told, with
            // the index 0 that IndexOf gives for no scene.
            if (lastActiveScene is not null)
            {
                foreach (var handler in worldGates.HandlersIn(lastActiveScene)) handler.OnLeavingLayer(lastIndex, newIndex);
            }
            foreach (var system in systems) system.OnLeavingLayer(lastIndex, newIndex);
        }
    }

    sealed class System_TakeGateData(WorldGates worldGates) : RecordProcessor<TakeGateData>
    {
        protected override void Take(GameLoop gameLoop, int id, TakeGateData record)
        {
            var (partner, traveller) = (record.layerGate.Partner, record.target.Transform);
            // Before the new parent is set, since the handlers are taken off the list of the scene
            // that the traveller is still in.
            MoveHandlers(record.target, partner.Object.Scene);
            traveller.SetParent(partner.Transform.Root);

            var arrival = partner.AtOwnDepth(partner.ActorPosition);
            // Made before Place, while the traveller's position is still the one that it leaves.
            gameLoop.AddData(new WarpTransformData(traveller, traveller.Position, arrival));
            gameLoop.Place(traveller, partner.associatedTerrain.WendleSpline.NearestPoint(arrival));
        }

        void MoveHandlers(SceneObject traveller, Scene destination)
        {
            foreach (var handler in traveller.Under<ILayerChangeHandler>())
            {
                worldGates.HandlersIn(traveller.Scene).Remove(handler);
                // LayerChangeEngineEvent compares this index with the new layer's when it is left,
                // so it has to follow the handler into its new scene.
                handler.currentSceneIndex = WorldLayers.IndexOf(destination);
                worldGates.HandlersIn(destination).Add(handler);
            }
        }
    }
}
