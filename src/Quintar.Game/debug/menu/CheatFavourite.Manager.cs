/*
 * Holds the favourite and the pinned cheats in two static lists, stores each under its own
 * preference key, and handles taps and drags on the pins. Load matches the stored paths against
 * CheatSettings.CheatInfos, so the cheats have to be gathered before it. Toggling, clearing and
 * the end of a drag write the changed list back at once. OnGUI follows a press across drawings: it
 * remembers the pin, moves it while the button is held and, on release, either saves or runs the
 * cheat.
 */
using System.Globalization;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

public sealed partial class CheatFavourite
{
    /// <summary>The two lists, kept in the preferences, and the pins on the screen: tap to run, drag to move or to throw away.</summary>
    public static class Manager
    {
        const string FavouritesKey = "FavouritesCheats", PinnedKey = "PinnedCheats", separation = ";";
        /// <summary>
        /// Compared with a squared length, so a drag starts at about 2.8 units: a move of (2, 2)
        /// gives 8 and is still a tap, (3, 0) gives 9 and drags.
        /// </summary>
        const float DragFromSquared = 8f;

        static readonly Vector2 trashSize = new(200f, 40f);
        static CheatFavourite? selected;
        static Vector2 downMousePos;

        /// <summary>
        /// This empties the lists in memory only; the preferences keep their entries for the next
        /// Load.
        /// </summary>
        static Manager() => ProcessState.OnReset(() => (Favourites, Pinned, selected, IsInteracting) = ([], [], null, false));

        public static List<CheatFavourite> Favourites { get; private set; } = [];

        /// <summary>In drawing order.</summary>
        public static List<CheatFavourite> Pinned { get; private set; } = [];

        /// <summary>A pin is being dragged.</summary>
        public static bool IsInteracting { get; private set; }

        public static bool HasPinnedCheats => Pinned.Count > 0;
        public static bool HasFavourites => Favourites.Count > 0;

        /// <summary>Entries whose cheat no longer exists are dropped.</summary>
        public static void Load() => (Pinned, Favourites) = (LoadList(PinnedKey), LoadList(FavouritesKey));

        public static bool HasPinned(CheatInfo cheat) => Pinned.Exists(entry => entry.CheatInfo == cheat);
        public static bool HasFavourite(CheatInfo cheat) => Favourites.Exists(entry => entry.CheatInfo == cheat);
        public static void TogglePin(CheatInfo cheat) => Toggle(cheat, Pinned, PinnedKey);
        public static void ClearPin() => SaveList(PinnedKey, Pinned = []);
        public static void ClearFavourites() => SaveList(FavouritesKey, Favourites = []);

        public static void ToggleFavourite(CheatInfo cheat)
        {
            Toggle(cheat, Favourites, FavouritesKey);
            BaseCheatManager.Instance?.cheatMenuItemSelector.GenerateFavourites();
        }

        public static void OnGUI(BaseCheatManager menu)
        {
            // Pins, trash and pointer are compared in the menu's space, so the screen's corners
            // are brought there: at a menu scale of 2, a width of 1920 becomes 960.
            var toMenu = Gui.Matrix.Inverse;
            var bounds = Rect.FromMinMax(toMenu.TransformPoint(Vector3.Zero), toMenu.TransformPoint(Screen.Size));
            var pointer = Gui.PointerPosition;
            var trash = new Rect(bounds.Max - trashSize, trashSize);
            var overTrash = IsInteracting && trash.Contains(pointer);
            if (IsInteracting) Gui.Label(trash, "Trash", BaseCheatManager.ButtonStyle);

            foreach (var pin in Pinned)
            {
                Gui.Color = pin != selected ? menu.unfocusedButtonColor : overTrash ? Color.Red : menu.focusedButtonColor;
                // OnGUI comes first because it also draws the pin. Where pins overlap, the later
                // one overwrites the selection, so the one drawn on top is taken.
                if (pin.OnGUI(bounds, pointer) && Pointer.WentDown(MouseButton.Left)) (selected, downMousePos) = (pin, pointer);
            }
            if (selected is null) return;
            Drag(selected, pointer, bounds);
            if (!Pointer.IsHeld(MouseButton.Left)) Drop(selected, menu, overTrash);
        }

        /// <summary>Moves a pin to the right of those that it covers, and on to the next row when one is full.</summary>
        internal static void FindFreePosition(CheatFavourite pin, Rect bounds, int depth = 0)
        {
            var moved = false;
            // The overlap is tested lazily, against the place the pin has by then. Beside a pin
            // that ends at x 100 it moves to 101; if its right edge then passes the bounds, it
            // goes to the left edge, 1 below its own bottom.
            foreach (var other in Pinned.Where(other => other != pin && other.rect.Overlaps(pin.rect)))
            {
                (pin.rect.Position, moved) = (new(other.rect.XMax + 1f, other.rect.y), true);
                if (pin.rect.XMax > bounds.XMax) pin.rect.Position = new(bounds.x, pin.rect.YMax + 1f);
            }
            // The new place may cover a pin that was already checked, so the search repeats. The
            // depth limit ends it when the pins leave no room.
            if (moved && depth < Pinned.Count) FindFreePosition(pin, bounds, depth + 1);
        }

        static void Drag(CheatFavourite pin, Vector2 pointer, Rect bounds)
        {
            // Once begun, a drag stays one, even if the pointer returns to where it went down.
            IsInteracting |= (pointer - downMousePos).LengthSquared > DragFromSquared;
            if (!IsInteracting) return;
            pin.Move(pointer - downMousePos, bounds);
            // From here on the distance is measured from the last drawing, since the pin has
            // already moved this far.
            downMousePos = pointer;
        }

        static void Drop(CheatFavourite pin, BaseCheatManager menu, bool overTrash)
        {
            // Read before the reset below, which clears the press before a cheat can run. Trash
            // needs a drag, so a removal is saved too.
            var dragged = IsInteracting;
            (selected, IsInteracting) = (null, false);
            if (overTrash) Pinned.Remove(pin);
            if (dragged) SaveList(PinnedKey, Pinned);
            else menu.Call(pin.CheatInfo);
        }

        static void Toggle(CheatInfo cheat, List<CheatFavourite> list, string key)
        {
            if (list.RemoveAll(entry => entry.Path == cheat.FullPathAndName) == 0)
            {
                Vector2 free = list.Count == 0 ? default : new(list.Max(entry => entry.rect.XMax), list.Min(entry => entry.rect.y));
                // The zero size makes the first drawing measure the entry and look for a free
                // place.
                list.Add(new(cheat, new(free, Vector2.Zero)));
            }
            SaveList(key, list);
        }

        static void SaveList(string key, List<CheatFavourite> list)
        {
            Preferences.SetString(key, string.Join(separation, list.Select(entry => entry.Stored)));
            Preferences.Save();
        }

        /// <summary>
        /// Reconnect gives null for an unknown cheat, and OfType drops it. The stored text keeps
        /// that entry until the list is next saved.
        /// </summary>
        static List<CheatFavourite> LoadList(string key) =>
            [.. Preferences.GetString(key).Split(separation).Select(Reconnect).OfType<CheatFavourite>()];

        static CheatFavourite? Reconnect(string stored)
        {
            var parts = stored.Split('@');
            var numbers = parts.ElementAtOrDefault(1)?.Split(',') ?? [];
            // A missing or unreadable number counts as 0, so an entry stored without a size is
            // measured again when drawn.
            float Number(int i) => float.TryParse(numbers.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out var read) ? read : 0f;
            return CheatSettings.CheatInfos.FirstOrDefault(cheat => cheat.FullPathAndName == parts[0]) is { } known
                ? new(known, new(Number(0), Number(1), Number(2), Number(3)))
                : null;
        }
    }
}
