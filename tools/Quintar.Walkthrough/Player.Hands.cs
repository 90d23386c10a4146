using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Interaction;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    readonly HashSet<Key> held = [];
    bool pressing;
    Vector2 steering;

    public bool UsesKeys => game.Options.Keyboard;

    /// <summary>The pixels of a drag that pushes the stick all the way.</summary>
    static float StickReach => 140f * MathF.Min(Screen.Width / 1920f, Screen.Height / 1080f);

    static Vector2 RestingPlace => Screen.Size * new Vector2(0.5f, 0.35f);

    /// <summary>Holds the arrows, or drags the mouse, that way. A short push is a walk.</summary>
    public Player Steer(Vector2 stick)
    {
        steering = stick;
        if (UsesKeys)
        {
            Hold(Key.LeftShift, stick.x != 0f && MathF.Abs(stick.x) < 0.5f);
            return Hold(Key.Left, stick.x < 0f).Hold(Key.Right, stick.x > 0f).Hold(Key.Down, stick.y < 0f).Hold(Key.Up, stick.y > 0f);
        }
        if (stick == Vector2.Zero) return Lift();
        if (!pressing) Press(RestingPlace);
        Devices.MoveMouse(RestingPlace + Vector2.ClampLength(stick, 1.08f) * StickReach);
        return this;
    }

    /// <summary>A click, or E: use whatever is at hand. The click is made where nothing usable is drawn, as a click on it would use it.</summary>
    public Player Use() => UsesKeys ? LetGo().Type(Key.E) : LetGo().Click(OpenPlace());

    // The resting place lies on the figures at some shapes of screen (at 4:3 on Fenk at heel), so it is taken only when clear of
    // everything that a tap could choose, and of what lies a little beside a thing out of reach, which such a tap would mean; not
    // of a picture that spreads over much of the screen, which no tap is taken to mean.
    Vector2 OpenPlace()
    {
        var (margin, whole) = ((KeepTappedCandidate.NearMiss + 0.005f) * Screen.Height, 0.25f * Screen.Width * Screen.Height);
        var usables = Scenes.FindAll<Component>()
            .Where(part => part is Interactable or IPickable)
            .Select(part => KeepTappedCandidate.ScreenBox(Camera.Main!, part)).OfType<Rect>().Where(box => box.width * box.height < whole)
            .Select(box => Rect.FromMinMax(box.Min - Vector2.One * margin, box.Max + Vector2.One * margin)).ToList();
        foreach (var height in (ReadOnlySpan<float>)[0.35f, 0.6f, 0.8f, 0.2f, 0.5f, 0.7f, 0.9f])
        {
            foreach (var across in (ReadOnlySpan<float>)[0.5f, 0.4f, 0.6f])
            {
                var pixel = Screen.Size * new Vector2(across, height);
                if (!usables.Exists(box => box.Contains(pixel))) return pixel;
            }
        }
        throw new InvalidOperationException("no place on the screen is clear of the things that can be used");
    }

    /// <summary>Where on the screen a thing is drawn: its own pictures, or else those of the nearest object above it that has some.</summary>
    static Rect? DrawnAt(Component thing)
    {
        for (var place = thing.Transform; place is not null; place = place.Parent)
        {
            var pictures = place.GetAllInChildren<Renderer>().Where(picture => picture.IsActiveAndEnabled).ToList();
            if (pictures.Count == 0) continue;
            var bounds = pictures[0].Bounds;
            foreach (var picture in pictures) bounds.Encapsulate(picture.Bounds);
            var (low, high) = (PixelOf(bounds.Min), PixelOf(bounds.Max));
            return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        }
        return null;
    }

    public Player LetGo()
    {
        steering = default;
        foreach (var key in held.ToList()) Hold(key, false);
        return Lift();
    }

    /// <summary>What a window does as it loses focus: the game is told that every key and button is up, wherever the hands are.</summary>
    public Player Numb()
    {
        Devices.ReleaseAll();
        (steering, pressing) = (default, false);
        held.Clear();
        return this;
    }

    public Player Hold(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key)) Devices.SetKey(key, down);
        return this;
    }

    public Player Type(Key key) => Hold(key, true).Wait(0.06f).Hold(key, false).Wait(0.06f);

    /// <summary>Puts the mouse button down on a pixel.</summary>
    public Player Press(Vector2 pixel)
    {
        Lift();
        Devices.MoveMouse(pixel);
        Devices.SetMouseButton(MouseButton.Left, pressing = true);
        return Wait(Time.FixedStep);
    }

    public Player Lift()
    {
        if (!pressing) return this;
        Devices.SetMouseButton(MouseButton.Left, pressing = false);
        return Wait(Time.FixedStep);
    }

    public Player Click(Vector2 pixel) => Press(pixel).Wait(0.04f).Lift().Wait(0.04f);

    /// <summary>Clicks the element of the interface with that name, once a pointer would reach it.</summary>
    public Player Click(string name)
    {
        UIRect? found = null;
        Until(() => (found = Scenes.FindAll<UIRect>().Find(rect => rect.Name == name && IsReachable(rect))) is not null,
            what: $"able to click \"{name}\"");
        return Click(found!.ScreenRect.Center);
    }

    /// <summary>Moves the mouse evenly between two pixels, with the button as it is.</summary>
    public Player Sweep(Vector2 from, Vector2 to, float seconds)
    {
        for (int frame = 1, frames = Maths.CeilToInt(seconds / Time.FixedStep); frame <= frames; frame++)
        {
            Devices.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            game.Frame();
        }
        return this;
    }

    /// <summary>Moves the mouse round a pixel, a turn in each <paramref name="secondsPerTurn"/>, from above it and clockwise as seen, with the button as it is.</summary>
    public Player Circle(Vector2 centre, float radius, float secondsPerTurn, float turns = 1f, Action<int>? meanwhile = null)
    {
        var frames = Maths.CeilToInt(turns * secondsPerTurn / Time.FixedStep);
        for (var frame = 1; frame <= frames; frame++)
        {
            var angle = 2f * MathF.PI * frame * Time.FixedStep / secondsPerTurn;
            Devices.MoveMouse(centre + radius * new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
            game.Frame();
            meanwhile?.Invoke(frame);
        }
        return this;
    }

    public Player Drag(Vector2 from, Vector2 to, float seconds = 0.3f) => Press(from).Sweep(from, to, seconds).Lift();

    /// <summary>Puts fingers on a touch screen, moves each evenly from one pixel to another, and lifts them.</summary>
    public Player Touch(Vector2[] from, Vector2[] to, float seconds)
    {
        var frames = Math.Max(Maths.CeilToInt(seconds / Time.FixedStep), 1);
        for (var frame = 0; frame <= frames; frame++)
        {
            var phase = frame == 0 ? PointerPhase.Down : frame == frames ? PointerPhase.Up : PointerPhase.Move;
            for (var finger = 0; finger < from.Length; finger++)
                Devices.Touch(finger, phase, Vector2.Lerp(from[finger], to[finger], (float)frame / frames));
            game.Frame();
        }
        return this;
    }

    public Player Scroll(float notches)
    {
        Devices.Scroll(notches);
        return Wait(Time.FixedStep);
    }

    /// <summary>Where on the screen a point of the world is.</summary>
    public static Vector2 PixelOf(Vector3 point) => Camera.Main!.WorldToScreen(point);

    static bool IsReachable(UIRect rect) => Canvases.Pick(rect.ScreenRect.Center).Object?.Transform.IsWithin(rect.Transform) ?? false;
}
