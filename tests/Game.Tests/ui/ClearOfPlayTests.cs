using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.UI;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.UI;

/// <summary>A camera that shows ten units from the foot of the screen to its top, round the origin, and a card at the top left.</summary>
public sealed class ClearOfPlayTests : CanvasTest
{
    readonly Image card;
    readonly KeepsClearOfPlay keeps;

    public ClearOfPlayTests()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.At(new(0f, 0f, -10f)).Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        card = Place<Image>(new(0f, Screen.Height * 0.75f, Screen.Width / 2f, Screen.Height / 4f));
        keeps = card.Object.Add(new KeepsClearOfPlay { group = card.Object.Add(new CanvasGroup()) });
    }

    static float UnitsAcross => 10f * Screen.Width / Screen.Height;

    // Under the card: a quarter of the way across, an eighth of the way down.
    static Vector3 UnderTheCard => new(-UnitsAcross / 4f, 3.75f, 0f);

    [Theory]
    [InlineData("the hero", KeepsClearOfPlay.Faded)]
    [InlineData("a threat", KeepsClearOfPlay.Faded)]
    [InlineData("a balloon over him", KeepsClearOfPlay.Faded)]
    [InlineData("a threat drawn apart from its bare reach", KeepsClearOfPlay.Faded)]
    [InlineData("what the player steers", KeepsClearOfPlay.Faded)]
    [InlineData("where the player steers it, drawn or not", KeepsClearOfPlay.Faded)]
    [InlineData("a mark that Fenk is sent to", KeepsClearOfPlay.Faded)]
    [InlineData("a threat that is not drawn", 1f)]
    [InlineData("a mark that Fenk cannot reach", 1f)]
    [InlineData("scenery", 1f)]
    public void A_card_fades_while_something_in_play_is_under_it_and_comes_back_when_it_has_gone(string what, float alpha)
    {
        var thing = Thing(what).At(UnderTheCard);
        Settle();
        Assert.Equal((alpha, alpha < 1f), (keeps.group.Alpha, keeps.IsGivingWay));

        thing.Transform.Position = new(UnitsAcross / 4f, -3f, 0f);
        Settle();
        Assert.Equal((1f, false), (keeps.group.Alpha, keeps.IsGivingWay));
    }

    // The pause button may be the only way out of play: with a crane's load hanging under it for seconds, it must still be found.
    [Fact]
    public void A_button_in_a_corner_fades_only_by_half_while_play_is_under_it()
    {
        keeps.inCorner = true;
        Thing("a threat").At(UnderTheCard);
        for (var second = 0; second < 5; second++)
        {
            Settle();
            Assert.True(keeps.IsGivingWay);
            Assert.InRange(keeps.group.Alpha, 0.45f, 0.55f);
        }
    }

    // Under the card at the top, then also under its mirror at the foot, then nowhere.
    [Fact]
    public void A_card_that_may_move_goes_to_the_foot_while_play_is_under_it_and_fades_only_when_both_are_taken()
    {
        keeps.mayMove = true;
        var home = UIRect.Of(card).ScreenRect;
        var foot = home with { y = Screen.Height - home.y - home.height };
        var first = Thing("what the player steers").At(UnderTheCard);
        Settle();
        Assert.Equal((foot, 1f, false), (UIRect.Of(card).ScreenRect, keeps.group.Alpha, keeps.IsGivingWay));

        var second = Thing("what the player steers").At(UnderTheCard with { y = -UnderTheCard.y });
        Settle();
        Assert.Equal((foot, KeepsClearOfPlay.Faded), (UIRect.Of(card).ScreenRect, keeps.group.Alpha));

        first.Transform.Position = second.Transform.Position = new(UnitsAcross / 4f, 0f, 0f);
        Settle();
        Assert.Equal(foot, UIRect.Of(card).ScreenRect);
        Settle();
        Assert.Equal((home, 1f), (UIRect.Of(card).ScreenRect, keeps.group.Alpha));
    }

    // Play crosses from under the card at the top to under its new place at the foot: it fades where it is being read, and only
    // after a while goes back to the top.
    [Fact]
    public void A_card_that_has_just_moved_stays_to_be_read_and_fades_instead_of_moving_back()
    {
        keeps.mayMove = true;
        var home = UIRect.Of(card).ScreenRect;
        var foot = home with { y = Screen.Height - home.y - home.height };
        var hero = Thing("the hero").At(UnderTheCard);
        Settle();
        hero.Transform.Position = UnderTheCard with { y = -UnderTheCard.y };
        Settle();
        Assert.Equal((foot, KeepsClearOfPlay.Faded), (UIRect.Of(card).ScreenRect, keeps.group.Alpha));

        Step(75);
        Assert.Equal((home, 1f), (UIRect.Of(card).ScreenRect, keeps.group.Alpha));
    }

    // A note at the foot comes up while the card is down there, out of the way of play at the top; then it goes. The note may move
    // too, yet the card came first only as a guest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_that_has_moved_keeps_out_of_sight_while_a_note_shows_in_its_new_place(bool noteMayMove)
    {
        keeps.mayMove = true;
        var note = Place<Image>(new(0f, 0f, Screen.Width / 2f, Screen.Height / 4f));
        var notes = note.Object.Add(new KeepsClearOfPlay { group = note.Object.Add(new CanvasGroup()), mayMove = noteMayMove });
        var writing = new SceneObject("Writing", note.Transform);
        writing.SetActive(false);
        Thing("what the player steers").At(UnderTheCard);
        Settle();
        Assert.Equal(1f, keeps.group.Alpha);

        writing.SetActive(true);
        Settle();
        Assert.Equal((0f, 1f), (keeps.group.Alpha, notes.group.Alpha));

        writing.SetActive(false);
        Settle();
        Assert.Equal(1f, keeps.group.Alpha);
    }

    // A note at the foot with play under it, as on steps going down, and the card at the top showing something or not.
    [Theory]
    [InlineData("no writing", true)]
    [InlineData("writing", false)]
    [InlineData("writing in a faded panel", true)]
    public void A_note_goes_up_to_the_top_while_play_is_under_it_unless_a_card_shows_there(string card, bool moves)
    {
        var note = Place<Image>(new(0f, 0f, Screen.Width / 2f, Screen.Height / 4f));
        var notes = note.Object.Add(new KeepsClearOfPlay { group = note.Object.Add(new CanvasGroup()), mayMove = true });
        new SceneObject("Writing", note.Transform);
        if (card != "no writing") new SceneObject("Lesson", this.card.Transform);
        if (card == "writing in a faded panel") this.card.Transform.Parent!.Object.Add(new CanvasGroup { Alpha = 0f });
        var (home, top) = (UIRect.Of(note).ScreenRect, UIRect.Of(this.card).ScreenRect);
        Thing("the hero").At(UnderTheCard with { y = -UnderTheCard.y });
        Settle();
        Assert.Equal(moves ? (top, 1f) : (home, KeepsClearOfPlay.Faded), (UIRect.Of(note).ScreenRect, notes.group.Alpha));
    }

    // A hint of the level's at the foot, and then a note of another screen's that comes up in the same place, as Fenk's that there is
    // nothing for him to do; with the top free, or with a card showing there.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_note_never_lies_over_one_that_shows_where_it_would_go(bool cardShows)
    {
        keeps.mayMove = true;
        if (cardShows) new SceneObject("Lesson", card.Transform);
        var (hint, hints) = Note("Hint");
        var (nothing, nothings) = Note("Nothing for Fenk");
        var writing = new SceneObject("Writing", nothing.Transform);
        writing.SetActive(false);
        new SceneObject("Writing", hint.Transform);
        Settle();
        writing.SetActive(true);
        Settle();

        var (one, other) = (UIRect.Of(hint).ScreenRect, UIRect.Of(nothing).ScreenRect);
        var shown = (hints.group.Alpha > KeepsClearOfPlay.Faded, nothings.group.Alpha > KeepsClearOfPlay.Faded);
        Assert.False(one.Overlaps(other) && shown == (true, true), $"{one} and {other} both show");
        Assert.Equal((true, !cardShows), (shown.Item1, shown.Item2));

        (Image, KeepsClearOfPlay) Note(string name)
        {
            var note = Place<Image>(new(0f, 0f, Screen.Width / 2f, Screen.Height / 4f));
            note.Object.Name = name;
            return (note, note.Object.Add(new KeepsClearOfPlay { group = note.Object.Add(new CanvasGroup()), mayMove = true }));
        }
    }

    // Taken from where it lay at his feet, the keepsake rises and grows above his head, and never over his figure; with his head
    // near the top of the screen, it stays whole on the screen.
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void A_keepsake_that_is_taken_is_held_up_clear_of_the_hero(float height)
    {
        var hero = Thing("the hero").At(new(0f, height, 0f));
        hero.Add<GameObjectTag>().Set([FeatureTag.MAIN_CHARACTER]);
        Settle();
        var figure = PlayOnScreen.Hero!.Value;
        var slot = Place<Image>(new(0f, 0f, 130f, 130f));
        var icon = Place<Image>(new(0f, 0f, 130f, 130f), slot);
        var keepsake = slot.Object.Add(new UI_CollectibleSlot
        {
            slotImage = slot, iconImage = icon, iconRect = UIRect.Of(icon), animationTime = 0.4f, staticTime = 60f,
        });
        var centre = UIRect.Of(Canvas).Rect.Center;
        keepsake.OnCollectiblePicked(new Vector2(figure.Center.x, figure.YMin) - centre, Canvas.Transform, figure.YMax - centre.y);
        var roomAbove = Screen.Height - figure.YMax > 2.5f * 130f;
        for (var frame = 0; frame < 40; frame++)
        {
            Step();
            Assert.False(roomAbove && UIRect.Of(icon).ScreenRect.Overlaps(figure), $"over him at frame {frame}");
        }
        var held = UIRect.Of(icon).ScreenRect;
        Assert.True(held.height > 2f * 130f && held.YMax <= Screen.Height && held.YMin >= 0f, $"held at {held}");
    }

    [Fact]
    public void A_balloon_moves_its_paper_off_a_corner_button_and_back_when_the_button_goes()
    {
        keeps.inCorner = true;
        var balloon = Thing("a balloon over him").At(UnderTheCard);
        var paper = balloon.Transform.Children[0];
        Settle();
        var seen = PlayOnScreen.OnScreen(Camera.Main!, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
        Assert.False(seen.Overlaps(UIRect.Of(card).ScreenRect));
        Assert.Equal(UnderTheCard, balloon.Transform.Position);
        Assert.False(keeps.IsGivingWay);

        card.Object.SetActive(false);
        Settle();
        Assert.Equal(0f, Vector3.Distance(UnderTheCard, paper.Position), 3);
    }

    // The paper goes round the hero, Fenk and a guard, whoever speaks; it stays over its own speaker and over anyone else.
    [Theory]
    [InlineData("the hero", false, true)]
    [InlineData("the hero", true, false)]
    [InlineData("Fenk", false, true)]
    [InlineData("a guard", false, true)]
    [InlineData("a guard", true, false)]
    [InlineData("a passer-by", false, false)]
    public void A_balloon_moves_its_paper_off_the_hero_Fenk_and_guards_but_not_off_its_own_speaker(string who, bool speaks, bool moves)
    {
        var figure = Thing("the hero");
        Enum? tag = who switch { "the hero" => FeatureTag.MAIN_CHARACTER, "Fenk" => NPCTag.DOG, "a guard" => NPCTag.GUARD, _ => null };
        if (tag is not null) figure.Add<GameObjectTag>().Set([tag]);
        var balloon = Thing("a balloon over him").At(new(0.3f, 0.6f, 0f));
        balloon.Get<Balloon>()!.Speaker = speaks ? new SceneObject("Mouth", figure.Transform).Transform : null;
        Settle();

        var paper = balloon.Transform.Children[0];
        var seen = PlayOnScreen.OnScreen(Camera.Main!, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
        var body = PlayOnScreen.OnScreen(Camera.Main!, figure.Get<BoxCollider>()!.Bounds)!.Value;
        Assert.Equal((moves, !moves), (Vector3.Distance(paper.Position, balloon.Transform.Position) > 0.1f, seen.Overlaps(body)));
    }

    // A ring on its post that can be thrown now, as a swimmer calls for it, and one that cannot yet: the paper goes round the first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_balloon_moves_its_paper_off_what_can_be_used_now(bool usable)
    {
        var post = new SceneObject("Ring post").At(new(0.3f, 0.6f, 0f)).With(Square(), new GenericInteractable { isAvailable = usable });
        var balloon = Thing("a balloon over him").At(new(0.3f, 0.6f, 0f));
        Settle();

        var paper = balloon.Transform.Children[0];
        var seen = PlayOnScreen.OnScreen(Camera.Main!, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
        var ring = PlayOnScreen.OnScreen(Camera.Main!, post.Get<SpriteRenderer>()!.Bounds)!.Value;
        Assert.Equal((usable, !usable), (Vector3.Distance(paper.Position, balloon.Transform.Position) > 0.1f, seen.Overlaps(ring)));
    }

    // Fenk can be petted by his head, which is his, not his balloon's anchor's: his thanks stay over him. Another's usable head is
    // gone round as before.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_balloon_does_not_give_way_to_what_its_own_speaker_offers_for_use(bool hisOwn, bool moves)
    {
        var dog = Thing("the hero");
        dog.Add<GameObjectTag>().Set([NPCTag.DOG]);
        var someone = Thing("the hero").At(new(40f, 0f, 0f));
        new SceneObject("Head", dog.Transform).At(new(0.3f, 0.6f, 0f)).With(Square(), new GenericInteractable { isAvailable = true });
        var balloon = Thing("a balloon over him").At(new(0.3f, 0.6f, 0f));
        balloon.Get<Balloon>()!.Speaker = new SceneObject("Mouth", (hisOwn ? dog : someone).Transform).Transform;
        if (!hisOwn) dog.Get<BoxCollider>()!.Enabled = false;
        Settle();

        var paper = balloon.Transform.Children[0];
        Assert.Equal(moves, Vector3.Distance(paper.Position, balloon.Transform.Position) > 0.1f);
    }

    // A swimmer at the right edge of the screen, and one beyond its top: each balloon is drawn whole, a margin inside the screen.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void A_balloon_of_someone_at_the_edge_of_the_screen_is_drawn_whole_inside_its_margin(float right, float up)
    {
        var balloon = Thing("a balloon over him").At(new(right * UnitsAcross / 2f, up * 5f, 0f));
        Settle();

        var seen = PlayOnScreen.OnScreen(Camera.Main!, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
        var inside = ((Margins)(BalloonGivesWay.Margin - 0.5f)).Shrink(new Rect(Vector2.Zero, Screen.Size));
        Assert.True(inside.Contains(seen.Min) && inside.Contains(seen.Max), $"{seen} within {inside}");
    }

    // A speaker walks off past the right edge, as the camera pans away from him, and another rises under a corner button: in every
    // frame his balloon is drawn whole inside the margin and clear of the button, not a glide's length behind where it should be.
    [Theory]
    [InlineData("the edge")]
    [InlineData("a corner button")]
    public void A_balloon_on_the_move_is_drawn_inside_the_margin_and_clear_of_the_corners_in_every_frame(string past)
    {
        keeps.inCorner = past == "a corner button";
        var (from, by) = past == "the edge" ? (new Vector3(0f, 0f, 0f), new Vector3(0.15f, 0f, 0f)) : (UnderTheCard with { y = -3f }, new Vector3(0f, 0.15f, 0f));
        var balloon = Thing("a balloon over him").At(from);
        Settle();
        var inside = ((Margins)(BalloonGivesWay.Margin - 0.5f)).Shrink(new Rect(Vector2.Zero, Screen.Size));
        for (var frame = 0; frame < 80; frame++)
        {
            balloon.Transform.Position += by;
            Step(1);
            var seen = PlayOnScreen.OnScreen(Camera.Main!, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
            Assert.True(inside.Contains(seen.Min) && inside.Contains(seen.Max), $"frame {frame}: {seen} within {inside}");
            if (keeps.inCorner) Assert.False(seen.Overlaps(UIRect.Of(card).ScreenRect), $"frame {frame}: {seen} under the button");
        }
    }

    // Under the pause the picture is a backdrop: a balloon held at the edge of the screen would read as a piece of the menu.
    [Fact]
    public void A_balloon_goes_back_over_its_speaker_while_the_game_stands_still_and_out_again_when_it_goes_on()
    {
        var balloon = Thing("a balloon over him").At(new(UnitsAcross / 2f, 0f, 0f));
        var paper = balloon.Transform.Children[0];
        Settle();
        Assert.True(Vector3.Distance(paper.Position, balloon.Transform.Position) > 0.1f);

        Time.Scale = 0f;
        Step(1);
        Assert.Equal(balloon.Transform.Position, paper.Position);

        Time.Scale = 1f;
        Settle();
        Assert.True(Vector3.Distance(paper.Position, balloon.Transform.Position) > 0.1f);
    }

    // His arms and scarf swing out past the narrow body that the world feels; the paper keeps off the figure as it is drawn.
    [Fact]
    public void A_balloon_keeps_off_the_heros_figure_where_it_reaches_past_his_body()
    {
        var hero = Thing("the hero");
        hero.Add<GameObjectTag>().Set([FeatureTag.MAIN_CHARACTER]);
        var arms = new SkeletonData().Bone("arms", null, (0f, 1.2f)).Slot("arms")
            .Dress(SkeletonData.BaseSkin, "arms", new Sprite { Size = (180f, 30f) });
        new SceneObject("Figure", hero.Transform).Add(new Skeleton { Data = arms });
        var balloon = Thing("a balloon over him").At(new(0.9f, 1.2f, 0f));
        Settle();

        var camera = Camera.Main!;
        var seen = PlayOnScreen.OnScreen(camera, PlayOnScreen.Extent(balloon.Get<Balloon>()!)!.Value)!.Value;
        var reach = PlayOnScreen.OnScreen(camera, new Bounds(new(0f, 1.2f, 0f), new(1.8f, 0.3f, 0f)))!.Value;
        Assert.False(seen.Overlaps(reach));
    }

    // A ladder from the foot of the screen up under the card: his way on while he is at it, scenery while he is away.
    [Theory]
    [InlineData(0f, KeepsClearOfPlay.Faded)]
    [InlineData(6f, 1f)]
    public void A_card_fades_over_the_ladder_that_the_hero_is_at(float away, float alpha)
    {
        var ladder = new SceneObject("Ladder").Add<Ladder>();
        ladder.parent = new SceneObject("Segments", ladder.Transform).Transform;
        new SceneObject("Rungs", ladder.parent).At(new(UnderTheCard.x, 0f, 0f)).Scaled(0.5f, 8f).Add(Square());
        var hero = Thing("the hero").At(new(UnderTheCard.x + away, -3.5f, 0f));
        hero.Add<GameObjectTag>().Set([FeatureTag.MAIN_CHARACTER]);
        Settle();
        Assert.Equal(alpha, keeps.group.Alpha);
    }

    static SpriteRenderer Square() => new() { Sprite = Sprite.Of(new Texture(100, 100)) };

    SceneObject Thing(string what)
    {
        var thing = new SceneObject(what);
        if (what is "the hero" or "a threat" or "a threat drawn apart from its bare reach") thing.Add(Square());
        if (what is "what the player steers") thing.With(Square(), new Steered());
        if (what is "a threat that is not drawn") thing.Add(Square()).Enabled = false;
        switch (what)
        {
            case "the hero":
                thing.With(new BoxCollider { Size = (0.6f, 1.8f), IsTrigger = true }, new CharacterPresetListener());
                break;
            case "a threat" or "a threat that is not drawn":
                thing.Add(new Attack { attacksDictionary = { ["Shoot"] = new() { radius = 0.5f } } });
                break;
            case "a threat drawn apart from its bare reach":
                new SceneObject("Reach", thing.Transform).At(new(0f, -20f, 0f))
                    .Add(new Attack { attacksDictionary = { ["Strike"] = new() { radius = 0.5f } } });
                break;
            case "a balloon over him":
                var paper = new SceneObject("Paper", thing.Transform).Add(Square());
                thing.With(new BalloonGivesWay { paper = paper.Transform }).Add(new Balloon { _animator = thing.Add<Animator>() });
                break;
            case "what the player steers":
                break;
            case "a mark that Fenk is sent to" or "a mark that Fenk cannot reach":
                var marker = thing.Add(new FenkMarker
                {
                    fenkCollider = new SceneObject("Spot", thing.Transform).Add(new CircleCollider { Radius = 0.5f, IsTrigger = true }),
                    fenkMarker = new SceneObject("Mark", thing.Transform).Add(Square()),
                });
                thing.Add(new OffersMark { marker = marker, reachable = what == "a mark that Fenk is sent to" });
                break;
            case "where the player steers it, drawn or not":
                thing.Add(new SteeredTo { size = (1f, 1f) });
                break;
            default:
                thing.Add(Square());
                break;
        }
        return thing;
    }

    // Fenk's view offers a mark every frame that he can get to.
    sealed class OffersMark : Behaviour
    {
        public FenkMarker marker = null!;
        public bool reachable;

        protected override void OnFrame()
        {
            marker.SetIsReachable(reachable);
            marker.RendererIfNeeded();
        }
    }

    void Settle()
    {
        PhysicsWorld.SyncTransforms();
        Step(40);
    }
}
