namespace Purrlieu.Journeys;

/// <summary>A new player's way with the cat that every new role gets: where it goes, what it learns, where more come from.</summary>
public class CatRoadJourneys
{
    private const string TrainerSays = "Sit, paw, jump!", Lessons = "Cat lessons", BringTheCat = "Bring your cat along";

    // Where the trainer stands on the screen at the end of the way to the playground, once the view turns right.
    private static readonly (float Turn, float X, float Y) TrainerAfar = (60, 0.738f, 0.62f);

    private const string Cat = "Mochi", NewCat = "Pip", NotDoingThat = "Your cat is not doing that.", TrainersButton = "icon_hand";
    private const string NamingPrompt = "Welcome your new cat with a name!", Snack = "Snack time";

    // The first cells of the bag's food, the stage's toys and the cat's collars, where a player's eye goes first.
    private static readonly Vector2 FirstFood = new(0.392f, 0.263f), FirstToy = new(0.069f, 0.355f);

    // Beside the bakery, where a hungry cat sits down to eat, across the ground.
    private static readonly Vector2 WhereTheCatEats = new(-4.2f, 8.2f);
    private const string HowToPlay = "open Cats and tap Play";

    private static readonly Vector2 FirstCollar = new(0.735f, 0.18f), NameField = new(0.44f, 0.908f);

    /// <summary>
    /// Among the townspeople who stroll about where a newcomer arrives, the cats that they take along are of several coats and
    /// builds, as their owners are of several looks, where every one was the same ginger cat and only a name told them apart.
    /// </summary>
    [Fact]
    public Task The_townspeoples_cats_about_the_newcomer_are_of_several_coats() => Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
    {
        // Of the six who take their cats along, how many coats at the least.
        const int Cats = 6, Coats = 3;
        var cats = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Select(person => person.GetPetCreature())
            .OfType<World.WorldPetCreature>().Where(cat => !cat.isCreating).ToList() is { Count: >= Cats } all ? all : null, "the townspeople's cats");
        game.Play(2);
        game.Screenshot("townspeoples-cats");

        var looks = cats.Select(cat => (Coat: cat.p_Data.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL), Build: cat.p_Data.getValueInt64(AttrKeyDefine.ATTR_PET_BONE))).ToList();
        var coats = looks.Select(look => look.Coat).Distinct().Count();
        Assert.True(coats >= Coats && looks.Distinct().Count() == looks.Count,
            $"The townspeople's {looks.Count} cats came in {coats} coats and {looks.Distinct().Count()} looks ({string.Join(", ", looks)})");
    });

    /// <summary>
    /// Follow me answers in the cats' window, whose button then reads Stay here, and the back key closes the window as it does
    /// any other, where the window went by itself once the cat came and the player's Escape meant for it asked him whether
    /// to leave the game; then the stick walks him off with the cat.
    /// </summary>
    [Fact]
    public Task Follow_me_keeps_the_cats_window_up_until_escape_closes_it_and_the_player_walks_off_with_the_cat() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.ClickText("Cats");
            game.ClickText("Follow me");
            game.WaitForText("Stay here");
            game.Play(1);
            game.Escape();
            game.Play(1.5);
            game.Screenshot("cats-follow-me-escape");
            Assert.False(game.SeesText(LeaveTheGame), "Escape after Follow me asked to leave the game");
            Assert.False(game.SeesText("Stay here"), "Escape left the cats' window open");

            // Nothing is left over the world: a drag turns the view, and the stick walks the player off with the cat behind.
            game.TurnView(30);
            var before = game.Look();
            game.PushStick(0, 1.5);
            Assert.InRange(game.Look().DifferenceFrom(before), 0.05, 1);
            // The cat stops at his heels, between him and the eye, where its name gives way to him: turned round to his side, the
            // view shows the cat out from behind him within a few seconds, its name over it.
            game.TurnView(90);
            game.WaitFor(() => game.ScreenTexts().Contains(Cat), TimeSpan.FromSeconds(4));
        });

    private const string LeaveTheGame = "Leave Purrlieu for now?";

    [Fact]
    public Task The_cats_wishes_stand_clear_of_the_mail_badge_under_them() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.WaitForText("Wishes");
        game.WaitForPicture("icon_mail");
        game.Play(0.5);
        game.Screenshot("wishes-over-mail");
        var gap = game.GapBetween("Wishes", "icon_mail");
        Assert.True(gap >= 6, $"The Wishes caption comes within {gap:F0} pixels of the mail badge under it");
    });

    [Fact]
    public Task The_cats_wishes_stand_under_a_title_ribbon_as_every_window_does() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText(Snack);
        game.Play(0.5);
        game.Screenshot("wishes-title");
        // The caption under the main screen's button says Wishes too.
        Assert.True(game.PicturesShown("ribbon") == 1 && game.ScreenTexts().Count(text => text == "Wishes") == 2, "The cat's wishes have no title ribbon");
    });

    [Fact]
    public Task The_chosen_wish_shows_whole_at_the_top_of_the_wishes_list() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText(Snack);
        game.Play(0.5);
        game.Screenshot("wishes-chosen-tile");
        Assert.Empty(game.PicturesCutByTheirLists(Snack));
    });

    [Fact]
    public Task The_need_that_the_cat_meets_is_named_clear_of_its_bar() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText(Snack);
        game.ClickText("Go");
        game.WaitFor(() => !game.SeesText("smells fresh bread"), "the wishes to close");
        // Measured once the walk has ended and the cat has settled beside him. It sits down to eat by his feet, where its
        // name and its lines may give way to him, as they do on the way while it keeps to his heels between him and the eye;
        // a step or two aside across the picture, and it comes after him and sits down by his side.
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(2);
        var gap = float.PositiveInfinity;
        bool Shows() => game.SeesText(Snack) && (gap = game.GapBetween(Snack, "bar_track")) < float.PositiveInfinity;
        for (var step = 0; step < 3 && !Shows(); step++)
        {
            game.PushStick(90, 0.6);
            for (var frame = 0; frame < 240 && !Shows(); frame++)
                game.Frames(1);
        }

        Assert.True(gap < float.PositiveInfinity, "The need's bar never showed by the cat beside the player");
        game.Screenshot("cat-need-bar");
        Assert.True(gap >= 4, $"\"{Snack}\" comes within {gap:F0} pixels of its bar");
    });

    [Fact]
    public Task A_new_player_feeds_the_cat_plays_with_it_on_its_stage_and_dresses_both_of_them() => Journey.Run(Start.NewPlayer, game =>
    {
        game.TakeTheCatAlong();
        game.OpenCatMenu(Cat);
        game.ClickText("Feed");
        game.WaitForText("My Bag");
        game.Play(0.5);
        Assert.Contains("12", game.ScreenTexts());
        game.ClickScreen(FirstFood.X, FirstFood.Y);
        game.WaitFor(() => !game.SeesText("My Bag"));
        game.Play(1);
        game.Screenshot("newplayer-cat-fed");
        game.OpenCatMenu(Cat);
        game.ClickText("Feed");
        game.WaitForText("11");
        game.CloseWhatPoppedUp();

        PickTheFirstToyOnTheStage(game);
        game.Play(0.5);
        game.ClickScreen(0.5f, 0.5f);
        game.Play(0.3);
        game.Screenshot("newplayer-cat-stage");
        game.ClickPicture(NewPlayerSteps.CloseButton);

        game.ClickText("Dress up");
        game.WaitForText("Dress up your cat");
        game.ClickText("Collars");
        game.Play(1);
        var bare = game.Look();
        game.ClickScreen(FirstCollar.X, FirstCollar.Y);
        game.Play(1);
        Assert.InRange(game.Screenshot("newplayer-cat-wardrobe").DifferenceFrom(bare), 0.001, 0.2);
        game.ClickText("OK");
        game.CloseWhatPoppedUp();

        game.OpenMenu();
        game.ClickText("Dress up");
        game.WaitForText("Wardrobe");
        game.Play(1);
        game.Screenshot("newplayer-wardrobe");
        game.CloseWhatPoppedUp();
    });

    // The trainer stands just inside the playground's gate, a few steps from where the way there ends.
    [Fact]
    public Task A_tap_on_the_cat_trainer_from_afar_walks_up_to_him_who_asks_for_the_cat_and_teaches_it_once_it_comes() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TurnView(TrainerAfar.Turn);
        game.Play(1);
        game.Screenshot("newplayer-trainer-afar");
        Assert.True(game.SeesText("Cat trainer"), "The trainer wears no name plate");

        // His cat at work, the player taps the trainer a few steps off: he walks up, the trainer greets him and offers his
        // lessons, and a tap on the lessons asks for the cat.
        game.ClickScreen(TrainerAfar.X, TrainerAfar.Y);
        game.WaitForText(TrainerSays);
        game.WaitForText(Lessons);
        game.Play(0.5);
        game.Screenshot("newplayer-trainer-walked-up");
        game.ClickText(Lessons);
        game.WaitForText(BringTheCat);

        // With the cat along, the lessons open.
        game.TakeTheCatAlong();
        game.ClickText(Lessons);
        game.WaitForWindow("PetLearnSkillWnd");
        game.Play(0.5);
        game.Screenshot("newplayer-trainer-lessons");
    });

    [Fact]
    public Task The_word_to_bring_the_cat_along_flies_clear_of_the_trainers_bubble() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const string Toast = "pick it and tap Follow me";
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TurnView(TrainerAfar.Turn);
        game.Play(1);
        game.ClickScreen(TrainerAfar.X, TrainerAfar.Y);
        game.WaitForText(TrainerSays);
        game.ClickText(Lessons);
        game.WaitForText(Toast);
        // Over the whole of its flight, as long as both show. The trainer and the player stand under the bubble, so a word
        // that sinks below the bubble's top lies over their heads.
        var (nearest, sunk) = (game.GapBetween(Toast, "bubble"), float.NegativeInfinity);
        for (var step = 0; step < 30 && game.SeesText(Toast) && game.SeesText(TrainerSays); step++)
        {
            nearest = MathF.Min(nearest, game.GapBetween(Toast, "bubble"));
            foreach (var word in (string[])[Toast, NewPlayerSteps.Arrived])
            {
                if (game.SeesText(word))
                    sunk = MathF.Max(sunk, game.DepthUnderTopOf(word, "bubble"));
            }

            if (step == 3)
                game.Screenshot("cat-trainer-bubble-toast");
            game.Play(0.1);
        }

        Assert.True(nearest >= 4, $"The word to bring the cat along comes within {nearest:F0} pixels of the trainer's bubble");
        Assert.True(sunk <= 0, $"A word that flies up sinks {sunk:F0} pixels below the top of the trainer's bubble, over the heads under it");
    });

    // The wish to play is met on the cat's stage: led to the playground by it, the player is told there how to play with the cat,
    // and a minute of play there meets it.
    [Fact]
    public Task At_the_playground_the_wish_to_play_says_how_to_play_with_the_cat() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Wishes");
        game.WaitForText(Snack);
        game.ClickPicture("pet_need_play");
        game.ClickText("Go");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(HowToPlay, StringComparison.Ordinal)), "the word on how to play with the cat");
        game.Screenshot("cat-play-wish-at-the-playground");
    });

    // Led out of the playground's court to the bakery by the cat's wish for a snack, the player passes where its wish to play is
    // met, which is not where he is going, and arrives where the cat eats before the bakery.
    [Fact]
    public Task From_the_playground_the_wish_for_a_snack_says_nothing_of_play_and_ends_where_the_cat_eats() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TakeTheCatAlong();
        game.PushStick(0, 3);
        game.ClickText("Wishes");
        game.WaitForText(Snack);
        game.Play(0.5);
        game.ClickText("Go");
        var playSaid = false;
        game.WaitFor(() =>
        {
            playSaid |= game.ScreenTexts().Any(text => text.Contains(HowToPlay, StringComparison.Ordinal));
            return game.SeesText(NewPlayerSteps.Arrived);
        }, "the way to the bakery to end");
        game.Play(0.5);
        game.Screenshot("snack-wish-arrived");
        var off = Vector2.Distance(new(game.Me.GetLocation().X, game.Me.GetLocation().Z), WhereTheCatEats);
        Assert.True(off < 1.2f, $"The way to the bakery for a snack said \"{NewPlayerSteps.Arrived}\" {off:F1} m short of where the cat eats.");
        Assert.False(playSaid, "On the way to the bakery for a snack the player was told how to play with the cat.");
    });

    // The share of the cat's height on the screen that may stand between the top of its ears and the lowest line of its plate,
    // the bar of its age, for the plate to read as this cat's rather than another's beyond it.
    private const float PlateOverTheCatAtMost = 0.2f;

    /// <summary>
    /// The cat that a new player takes along has its name just over its ears wherever it stops by him, rather than a good
    /// way above it, where the name hung over the machine or the cat beyond it.
    /// </summary>
    [Fact]
    public Task The_cats_name_stands_just_over_its_ears_as_it_follows_the_new_player() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null, "the cat to come along");
        var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<Module.PetHeadUI>(), "the cat's plate").Node;
        var faults = new List<string>();
        foreach (var (towards, picture) in ((float, string?)[])[(90, null), (0, null), (-90, "cat-name-over-its-ears")])
        {
            game.PushStick(towards, 0.8);
            game.Play(2.5);
            if (picture != null)
                game.Screenshot(picture);

            // The top of what is drawn of the cat, over its middle, against its feet and the bottom of its plate's lowest line.
            var drawn = cat.p_Model!.p_ModelObject!.GetAllBelow<Purrlieu.Engine.Rendering.SkinnedMeshRenderer>()
                .Select(part => part.Bounds).Aggregate((a, b) => a.Including(b));
            var (ears, feet) = (game.PointOf(new Vector3(drawn.Center.X, drawn.Max.Y, drawn.Center.Z)), game.PointOf(cat.GetLocation()));
            var gap = Game.ScreenBox(plate.Find("node/infonode/age/barbgsp")!).Y - ears.Y;
            if (gap > PlateOverTheCatAtMost * (ears.Y - feet.Y))
                faults.Add($"after a walk towards {towards}, {gap:0} pixels over a cat {ears.Y - feet.Y:0} pixels high");
        }

        Assert.True(faults.Count == 0, $"The cat's plate stood well over the cat: {string.Join("; ", faults)}");
    });

    [Fact]
    public Task A_cat_that_follows_the_player_past_the_rides_and_back_raises_no_complaint() => Journey.Run(Start.NewPlayer, game =>
    {
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TakeTheCatAlong();
        game.TurnView(-93);
        foreach (var towards in new[] { 0f, 180f, 0f, 180f })
        {
            Assert.False(game.PushStickUntil(towards, () => game.SeesText(NotDoingThat), 4), $"Walking towards {towards} said \"{NotDoingThat}\"");
            game.Play(1);
            Assert.False(game.SeesText(NotDoingThat), $"Stopping after a walk towards {towards} said \"{NotDoingThat}\"");
        }

        game.Screenshot("newplayer-cat-past-the-rides");
    });

    [Fact]
    public Task A_toy_picked_on_the_cats_stage_stays_before_the_cat_after_it_played() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        PickTheFirstToyOnTheStage(game);
        game.Play(0.4);
        game.Screenshot("newplayer-cat-toy-played");
        game.Play(3);
        var after = game.Screenshot("newplayer-cat-toy-after");
        var (onThePaws, onTheStand) = (WoolIn(after, FrontPaws), WoolIn(after, TheStand));
        Assert.True(onTheStand > 400, $"The yarn ball was gone once the cat had played: {onTheStand} pixels of its wool lie on the stand");
        Assert.True(onThePaws == 0, $"The yarn ball left after the play is drawn over the cat's front paws: {onThePaws} pixels of its wool");
    });

    // The sitting cat's front paws on its stage, and the stand round them, in pixels from the bottom left.
    private static readonly (int Left, int Bottom, int Right, int Top) FrontPaws = (600, 182, 700, 225), TheStand = (260, 40, 1080, 320);

    private static int WoolIn(Snapshot picture, (int Left, int Bottom, int Right, int Top) box)
    {
        var wool = 0;
        for (var x = box.Left; x < box.Right; x += 2)
        {
            for (var y = box.Bottom; y < box.Top; y += 2)
            {
                var colour = picture[x, y];
                wool += colour.R > 0.75f && colour.G < 0.6f && colour.B > 0.5f ? 1 : 0;
            }
        }

        return wool;
    }

    /// <summary>
    /// A pat on the head of the cat on its stage shows a while: a moment and a half after it the cat still has its eyes shut
    /// with pleasure, where it had opened them and sat up as before within a second, so that one who looked then saw nothing.
    /// </summary>
    [Fact]
    public Task A_pat_on_the_cats_head_on_its_stage_still_shows_a_moment_and_a_half_later() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Of the screen's height, where the cat's forehead stands as it sits face on in the middle of its stage.
        const float Forehead = 0.58f;
        game.ClickText("Cats");
        game.ClickText("Play");
        game.WaitForText("Pat, stroke or tug your cat");
        game.Play(1);

        // The most of its eyes that show over a couple of seconds, as it blinks or shuts them a while at rest, and a moment after
        // the pat over a few frames, so that no blink counts.
        var open = Enumerable.Range(0, 4).Max(_ => EyeIn(LookAfter(game, 0.5)));
        game.Click(new Vector2(0.5f * Screen.Width, Forehead * Screen.Height));
        game.Play(1.4);
        var shut = EyeIn(game.Screenshot("cat-patted-a-moment-later"));
        shut = Math.Max(shut, Enumerable.Range(0, 2).Max(_ => EyeIn(LookAfter(game, 0.1))));
        Assert.True(shut < open / 3, $"A moment and a half after a pat the cat showed {shut} pixels of its eyes, where it showed {open} before");
    });

    private static Snapshot LookAfter(Game game, double seconds)
    {
        game.Play(seconds);
        return game.Look();
    }

    // The pixels of the dark of the cat's eyes, open as it sits face on in the middle of its stage.
    private static int EyeIn(Snapshot picture)
    {
        var eye = 0;
        for (var y = WhereTheCatSits.Bottom; y < WhereTheCatSits.Top; y++)
        {
            for (var x = WhereTheCatSits.Left; x < WhereTheCatSits.Right; x++)
            {
                var colour = picture[x, y];
                eye += colour.R < 0.4f && colour.G < 0.3f && colour.B < 0.25f ? 1 : 0;
            }
        }

        return eye;
    }

    // Held for a moment by the middle of its body, or by the white of its chest under the chin, and drawn up a little at a
    // time, as a finger goes, or in one stroke, as a mouse can jump.
    [Theory]
    [InlineData(0.35f, 8)]
    [InlineData(0.35f, 1)]
    [InlineData(0.42f, 1)]
    public Task Held_by_its_body_for_a_moment_and_drawn_up_the_cat_on_its_stage_comes_up_off_its_stand(float heldAt, int strokes) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.ClickText("Cats");
            game.ClickText("Play");
            game.WaitForText("Pat, stroke or tug your cat");
            game.Play(1);
            var seen = game.Look();
            var (sitting, ears) = (FurIn(seen, WhereTheCatSits), TopOfTheFur(seen));

            game.Press(new Vector2(0.5f * Screen.Width, heldAt * Screen.Height));
            game.Play(1.5);
            game.MoveTo(new Vector2(0.5f * Screen.Width, (heldAt + DrawnUp) * Screen.Height), strokes);
            game.Play(0.5);
            var held = $"by-its-{(heldAt < 0.4f ? "body" : "chest")}-in-{strokes}";
            var risen = TopOfTheFur(game.Screenshot($"cat-stage-drawn-up-{held}")) - ears;
            game.MoveTo(new Vector2(0.72f * Screen.Width, (heldAt + DrawnUp) * Screen.Height), 10);
            game.Play(0.5);
            var carried = FurIn(game.Screenshot($"cat-stage-drawn-aside-{held}"), WhereTheCatSits);
            game.Release();
            Assert.True(risen > DrawnUp * Screen.Height / 2,
                $"The cat held and drawn up {DrawnUp * Screen.Height:F0} pixels came up {risen} pixels with the finger");
            Assert.True(carried < sitting / 3,
                $"The cat held by its body and drawn aside stayed on its stand: {carried} pixels of fur where {sitting} were");
        });

    // How far up the screen a finger draws the cat, as a share of its height.
    private const float DrawnUp = 0.11f;

    // The highest row of fur over the cat's stand, its ears as it sits, in pixels from the bottom.
    private static int TopOfTheFur(Snapshot picture)
    {
        for (var y = Screen.Height - 1; y > 0; y--)
        {
            for (var x = WhereTheCatSits.Left - 60; x < WhereTheCatSits.Right + 60; x++)
            {
                if (IsFur(picture[x, y]))
                    return y;
            }
        }

        return 0;
    }

    // Where the cat sits face on in the middle of its stage, its head and body, from the bottom left.
    private static readonly (int Left, int Bottom, int Right, int Top) WhereTheCatSits = (600, 300, 735, 470);

    private static int FurIn(Snapshot picture, (int Left, int Bottom, int Right, int Top) box)
    {
        var fur = 0;
        for (var x = box.Left; x < box.Right; x += 2)
        {
            for (var y = box.Bottom; y < box.Top; y += 2)
                fur += IsFur(picture[x, y]) ? 1 : 0;
        }

        return fur;
    }

    private static bool IsFur(Color colour) => colour.R > 0.8f && colour.G is > 0.35f and < 0.7f && colour.B < 0.35f;

    [Fact]
    public Task The_skill_slots_lead_a_new_player_to_the_trainer_who_teaches_the_cat() => Journey.Run(Start.NewPlayer, game =>
    {
        game.TakeTheCatAlong();
        game.OpenCatMenu(Cat);
        game.ClickText("Skills");
        game.ClickPicture("icon_weizhi");
        game.WaitForText("cat trainer");
        game.Screenshot("newplayer-cat-skill-slot");

        game.ClickText("Take me there");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(1);
        game.Screenshot("newplayer-cat-trainer");
        Assert.Empty(game.TextsCoveredBy(NewPlayerSteps.Arrived));

        // The cat at the trainer's feet keeps its name out from under his button.
        game.Play(1);
        Assert.Empty(game.TextsOnPicture(TrainersButton));
        game.ClickText("Cat lessons");
        game.WaitForText("Cat school");
        game.Play(1);
        game.Screenshot("newplayer-cat-school");
        game.ClickText("Sit");
        game.WaitForText("has learned to");
        game.Screenshot("newplayer-cat-learned");
    });

    [Fact]
    public Task The_cats_window_points_the_way_to_more_cats_and_a_capsule_brings_one() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Cats");
        game.WaitForText(Cat);
        game.Play(1);
        game.Screenshot("newplayer-cat-list");

        game.ClickText("More cats");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(1);
        game.Screenshot("newplayer-cat-capsules");
        NameTheCatOfTheFreeCapsule(game);
        game.CloseWhatPoppedUp();

        game.ClickText("Jobs");
        game.ClickText("Bakery");
        game.WaitForText(NewCat);
        game.WaitForText(Cat);
        game.Play(1);
        game.Screenshot("newplayer-cat-two-cats");
    });

    /// <summary>
    /// A newcomer who names the cat that the free capsule held is told, as its window closes back to town, that the cat is
    /// his now and where his cats are, where the window closed with no word at all.
    /// </summary>
    [Fact]
    public Task A_cat_named_out_of_a_capsule_is_said_to_be_the_players() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Cats");
        game.ClickText("More cats");
        game.WaitForText(NewPlayerSteps.Arrived);
        NameTheCatOfTheFreeCapsule(game);
        game.Play(0.5);
        game.Screenshot("capsule-cat-named");
        Assert.True(game.SeesText($"{NewCat} is yours now!"), "Nothing said that the named cat is the player's.");
    });

    /// <summary>From before the capsule machines, draws the free capsule and names the cat that it held.</summary>
    private static void NameTheCatOfTheFreeCapsule(Game game)
    {
        game.CloseWhatPoppedUp();
        game.ClickPicture("icon_shou");
        game.ClickText("Free");
        game.WaitForText(NamingPrompt);
        game.ClickScreen(NameField.X, NameField.Y);
        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Backspace);
        game.Type(NewCat);
        game.ClickText("OK");

        // The window stays until the name is taken, which may come a moment later, and then closes by itself.
        game.WaitFor(() => !game.SeesText(NamingPrompt), "the name to be taken");
    }

    [Fact]
    public Task The_favourite_cats_luck_stands_clear_of_its_picture() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Jobs");
        game.ClickText("Bakery");
        game.WaitForText("Send a team");
        game.Play(0.5);
        game.Screenshot("work-favourite-luck");
        var gap = game.GapBetween(Lucky, "wupin_diban1");
        Assert.True(gap >= 8, $"The favourite cat's luck comes within {gap:F0} pixels of its picture");
    });

    private const string Lucky = "Lucky +";

    [Fact]
    public Task The_free_place_in_a_team_takes_the_first_cat_that_can_go() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Jobs");
        game.ClickText("Bakery");
        game.WaitForText("Send a team");
        game.Play(0.5);
        game.ClickPicture("icon_plus");
        game.WaitFor(() => !game.SeesPicture("icon_plus"), "the free place to take a cat");
        game.Play(0.5);
        game.Screenshot("newplayer-cat-team-by-the-plus");
        game.ClickText("Go to work");
        game.WaitFor(() => !game.SeesText("Send a team"));
    });

    [Fact]
    public Task A_cat_is_sent_to_work_by_its_name_and_comes_back_with_a_reward() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Jobs");
        game.ClickText("Bakery");
        game.WaitForText("Send a team");
        game.Play(0.5);
        game.Screenshot("newplayer-cat-work");
        Assert.DoesNotContain("Kitten", game.ScreenTexts());
        game.ClickText(Cat);
        game.Screenshot("newplayer-cat-team");
        game.ClickText("Go to work");
        game.WaitFor(() => !game.SeesText("Send a team"));

        game.Skip(TimeSpan.FromHours(1.1));
        game.ClickText("Back home!");
        game.Play(1);
        game.Screenshot("newplayer-cat-reward");
        game.ClickText("Collect");
        game.WaitFor(() => !game.SeesText("Back home!"));
        game.Escape();
        game.WaitForText("5015");
    });

    [Fact]
    public Task A_cat_that_follows_leaves_the_players_side_when_sent_to_work_and_comes_along_again_only_when_asked() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.TakeTheCatAlong();
            game.WaitForText(Cat);

            game.ClickText("Jobs");
            game.ClickText("Bakery");
            game.WaitForText("Send a team");
            game.Play(0.5);
            game.ClickPicture("icon_plus");
            game.WaitFor(() => !game.SeesPicture("icon_plus"), "the free place to take the cat");
            game.ClickText("Go to work");
            game.WaitFor(() => !game.SeesText("Send a team"));
            game.CloseWhatPoppedUp();
            game.Play(2);
            game.Screenshot("cat-at-work");
            Assert.DoesNotContain(Cat, game.ScreenTexts());

            // Nor does it turn up on the way.
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            game.Play(2);
            Assert.DoesNotContain(Cat, game.ScreenTexts());

            // Asked along while at work, it stays at work; once back, it follows only when asked.
            game.ClickText("Cats");
            game.ClickText("Follow me");
            game.WaitForText("That cat is at work. It can come along once it is back.");
            game.CloseWhatPoppedUp();
            game.Skip(TimeSpan.FromHours(1.1));
            game.ClickText("Jobs");
            game.ClickText("Back home!");
            game.ClickText("Collect");
            game.WaitFor(() => !game.SeesText("Back home!"));
            game.CloseWhatPoppedUp();
            game.Play(2);
            Assert.DoesNotContain(Cat, game.ScreenTexts());
            game.TakeTheCatAlong();
            game.WaitForText(Cat);
        });

    /// <summary>Opens the cat's stage from the cats' window and picks the first toy, as the toys' panel offers.</summary>
    [Fact]
    public Task The_cats_window_shows_only_the_chosen_cat_on_its_stage() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Cats");
        game.WaitForText("Follow me");
        game.Play(1.5);
        game.Screenshot("cats-stage-one-cat");

        // Left of the cat on the turntable, over the rug and the floor, where nothing of a cat's fur should show.
        var picture = game.Look();
        var fur = 0;
        for (var x = (int)(Screen.Width * 0.335f); x < Screen.Width * 0.44f; x += 2)
        {
            for (var y = (int)(Screen.Height * 0.23f); y < Screen.Height * 0.37f; y += 2)
                fur += IsFur(picture[x, y]) ? 1 : 0;
        }

        Assert.True(fur < 100, $"{fur} pixels of a cat's orange fur show on the stage beside the chosen cat");

        static bool IsFur(Color colour)
        {
            var (most, least) = (MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), MathF.Min(colour.R, MathF.Min(colour.G, colour.B)));
            var hue = most == colour.R && most > least ? 60 * (colour.G - colour.B) / (most - least) : -1;
            return most > 0.6f && (most - least) / most > 0.45f && hue is > 20 and < 37;
        }
    });

    [Fact]
    public Task The_toys_of_the_cats_stage_open_clear_of_their_own_button() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheToysOnTheStage(game);
        game.Screenshot("cat-stage-toys");

        // The toys' card and its shadow stand above the round button and its caption, which stay in sight to close it.
        foreach (var paper in (string[])["panel", "panel_shadow"])
        {
            var gap = game.GapBetweenPictures(paper, "round_main");
            Assert.True(gap > 0, $"The toys' {paper} comes within {gap:F0} px of the Toys button");
        }

        Assert.True(game.GapBetween("Toys", "panel") > 0, "The toys' card lies over the caption Toys");
    });

    private static void PickTheFirstToyOnTheStage(Game game)
    {
        OpenTheToysOnTheStage(game);
        game.ClickScreen(FirstToy.X, FirstToy.Y);
    }

    private static void OpenTheToysOnTheStage(Game game)
    {
        game.ClickText("Cats");
        game.ClickText("Play");
        game.WaitForText("Pat, stroke or tug your cat");
        game.Play(1);
        game.ClickText("Toys");
        game.Play(0.5);
    }
}
