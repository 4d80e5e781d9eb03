using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.NamePlateJourneys;

namespace Purrlieu.Journeys;

/// <summary>What a player must read or tap over the world comes first and whole, over what only names or tells.</summary>
public class OverlapJourneys
{
    private static SceneObject Layer => Global.uiMgr.mainUILayer;

    [Fact]
    public Task A_menu_over_another_player_shows_whole_from_its_first_frame_and_says_his_name_once() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var other = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault())!;
            var name = other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            game.WaitFor(() => other.GetAction().StartsWith("act_"), Game.GesturePatience);
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            var (mine, theirs) = (PlateOf(game, "player"), PlateOf(game, name));
            var faults = new List<string>();

            // Before him and a little aside, where his plate shows under his menu; beyond him, where the own plate comes
            // up to his menu's buttons as it pops up.
            foreach (var (beyond, aside) in ((float, float)[])[(-1.2f, 1.3f), (2f, 0.2f), (1.3f, 0f)])
            {
                game.Me.SetInitPosition(other.GetLocation() + (ahead * beyond) + (right * aside), 0, true);
                game.Play(0.5);
                game.ClickOn(other);
                var menu = game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>())!.Node;
                LookAtEachFrame(menu, "menu");
                if (beyond < 0)
                    game.Screenshot("menu-name-once");
                game.Click(menu.Child("node/typechoose/interactiveBtn"));
                LookAtEachFrame(menu, "Play");
                game.Escape();
                game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>() == null);
                if (beyond < 0)
                    game.WaitFor(() => theirs.Get<Widget>()!.Alpha > 0.99f, $"{name}'s plate back once his menu closed");
            }

            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));

            void LookAtEachFrame(SceneObject menu, string page)
            {
                for (var frame = 0; frame < 20; frame++)
                {
                    game.Frames(1);
                    var menus = menu.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree).Select(button => Game.ScreenBox(button.Node))
                        .Concat(menu.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Trim().Length > 0).Select(TextBox))
                        .ToList();
                    if (mine.Get<Widget>()!.Alpha > 0.05f && menus.Any(TextBox(NameOn(mine)).Overlaps))
                        faults.Add($"the own name showed over the {page} page of {name}'s menu {frame + 1} frames after it opened");
                    if (frame > 3 && theirs.Get<Widget>()!.Alpha > 0.05f)
                        faults.Add($"{name}'s plate showed under his {page} page, which says his name");
                }
            }
        });

    [Fact]
    public Task The_sign_of_the_cats_wish_gives_way_to_the_buttons_of_its_menu() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TakeTheCatAlong();
        var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<PetHeadUI>())!.Node;
        var sign = plate.Find("node/task/hidegoing/bg")!.Get<Sprite>()!;

        // The sign shows for a few seconds now and then, over the menu kept open meanwhile.
        SceneObject? menu = null;
        game.WaitFor(() => !sign.Node.ActiveInTree, TimeSpan.FromSeconds(10), "the sign of the cat's wish to go for a while");
        for (var look = 0; look < 60 && !(sign.Node.ActiveInTree && menu != null); look++)
        {
            if (Layer.GetBelow<PetActionHeadUI>() == null)
                game.OpenCatMenu("Mochi");
            menu = Layer.GetBelow<PetActionHeadUI>()?.Node;
            game.WaitFor(() => sign.Node.ActiveInTree || Layer.GetBelow<PetActionHeadUI>() == null, TimeSpan.FromSeconds(30), "the sign of the cat's wish");
        }

        Assert.True(menu != null && sign.Node.ActiveInTree, "The sign of the cat's wish never showed with its menu open");
        var (over, shot) = (0, false);
        for (var frame = 0; frame < 40 && sign.Node.ActiveInTree && menu != null; frame++)
        {
            game.Frames(1);
            var taps = menu.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree).Select(button => Game.ScreenBox(button.Node))
                .Concat(menu.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Length > 0).Select(TextBox));
            if (sign.FinalAlpha > 0.05f && taps.Any(Game.ScreenBox(sign.Node).Overlaps))
                over++;
            if (frame == 10)
            {
                game.Screenshot("cat-wish-over-carry");
                shot = true;
            }
        }

        Assert.True(shot, "The sign or the menu went before a look at both");
        Assert.True(over == 0, $"The sign of the cat's wish showed over its menu's buttons in {over} frames");
    });

    [Fact]
    public Task A_townspersons_bubble_gives_way_to_the_actions_for_two_of_a_menu_open_beside_him() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var (mayor, other) = TheMayorAndAResidentAtRest(game);
            var camera = Global.cameraMgr.GetWorldCamera();
            var faults = new List<string>();
            var shots = 0;

            // The Mayor brought behind the one whose menu the player opens, or beside him, near enough to the player to have his
            // say; the player a step before the two and aside, as the eye behind him looks on.
            var (ahead, right, mayorAt) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
            foreach (var (mayorAside, mayorBeyond) in ((float, float)[])[(0f, 0.8f), (-0.7f, 0.4f)])
            {
                game.Me.SetInitPosition(other.GetLocation() + (Vector3.UnitX * 3), 0, true);
                game.Play(1);
                (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
                game.Me.SetInitPosition(other.GetLocation() + (right * 0.6f) - ahead, 0, true);
                mayorAt = other.GetLocation() + (right * mayorAside) + (ahead * mayorBeyond);
                Hold(30);
                game.ClickOn(other);
                var menu = game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>())!.Node;
                game.Click(menu.Child("node/typechoose/interactiveBtn"));
                var bubble = game.WaitFor(() => Layer.GetAllBelow<NpcTipHeadUI>().FirstOrDefault())!.Node.Find("node/bgsp")!.Get<Sprite>()!;
                for (var frame = 0; frame < 30; frame++)
                {
                    Hold(1);
                    var taps = menu.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree).Select(button => Game.ScreenBox(button.Node))
                        .Concat(menu.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Trim().Length > 0).Select(TextBox));
                    if (bubble.FinalAlpha > 0.05f && taps.Any(Game.ScreenBox(bubble.Node).Overlaps))
                        faults.Add($"the Mayor's bubble lay over the actions for two with him {mayorAside} m aside and {mayorBeyond} m beyond");
                }

                game.Screenshot($"mayor-bubble-by-a-menu-{++shots}");
                game.Escape();
                game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>() == null);
            }

            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));

            void Hold(int frames) => HoldThere(game, mayor, mayorAt, frames);
        });

    [Fact]
    public Task A_residents_actions_and_the_mayors_word_stand_over_their_own_heads_where_the_mayor_stands_beyond_her() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var (mayor, other) = TheMayorAndAResidentAtRest(game);
            var camera = Global.cameraMgr.GetWorldCamera();
            var (faults, mayorAt, shot) = (new List<string>(), Vector3.Zero, false);

            // She stands a step before the player and to one side, as the eye behind him sees her, and the Mayor beyond her on
            // that side, where her actions would cover his face, or on the other: her actions stay over her all the same, and
            // his word over him, or it gives way.
            foreach (var (aside, mayorAside, mayorBeyond) in ((float, float, float)[])[(0.4f, -1.2f, 2f), (0.4f, -0.8f, 3f), (-0.4f, 1.2f, 2f), (-0.4f, 0.8f, 3f)])
            {
                game.Me.SetInitPosition(other.GetLocation() + (Vector3.UnitX * 3), 0, true);
                game.Play(1);
                var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
                game.Me.SetInitPosition(other.GetLocation() + (right * aside) + ahead, 0, true);
                mayorAt = other.GetLocation() + (right * mayorAside) + (ahead * mayorBeyond);
                Hold(60);
                game.ClickOn(other);
                var menu = game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>())!.Node;
                game.Click(menu.Child("node/typechoose/interactiveBtn"));
                game.WaitForText("Piggyback");
                Hold(20);
                var where = $"with her {aside} m aside and the Mayor {mayorAside} m aside, {mayorBeyond} m beyond";
                if (!shot)
                    game.Screenshot("resident-actions-over-her-by-the-mayor");
                shot = true;

                // Her head stands under the middle of the row of her actions, from the first caption to the last.
                var row = Game.ScreenBox(game.WaitForText("Hug")).Including(Game.ScreenBox(game.WaitForText("Piggyback")));
                if (OffTheMiddle(row, other) is var off and > 0)
                    faults.Add($"her head stood {off:0} pixels off the middle of her actions {where}");

                if (Layer.GetAllBelow<NpcTipHeadUI>().FirstOrDefault()?.Node.Find("node/bgsp")?.Get<Sprite>() is { FinalAlpha: > 0.05f } bubble
                    && OffTheMiddle(Game.ScreenBox(bubble.Node), mayor) is var offWord and > 0)
                {
                    faults.Add($"the Mayor's head stood {offWord:0} pixels off the middle of his word {where}");
                }

                game.Escape();
                game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>() == null);
            }

            Assert.True(faults.Count == 0, string.Join("; ", faults));

            // How far the top of one's head lies on screen out of the middle two thirds of a box.
            float OffTheMiddle(Rect box, World.WorldBaseObject one)
            {
                var (x, inset) = (camera.WorldToScreen(one.p_Model!.p_HeadTop!.Position).X, box.Width / 6);
                return MathF.Max(MathF.Max(box.X + inset - x, x - (box.Max.X - inset)), 0);
            }

            void Hold(int frames) => HoldThere(game, mayor, mayorAt, frames);
        });

    // The Mayor, and the one resident of the town once she stands still at a gesture.
    private static (World.WorldNpcCreature Mayor, World.WorldOtherPlayerCreature Resident) TheMayorAndAResidentAtRest(Game game)
    {
        const int MayorsSite = 1;
        var other = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault())!;
        game.WaitFor(() => other.GetAction().StartsWith("act_"), Game.GesturePatience);
        return (TapJourneys.Npc(MayorsSite), other);
    }

    // Plays frames with a townsperson held at a spot, who would otherwise go back to his own.
    private static void HoldThere(Game game, World.WorldNpcCreature townsperson, Vector3 at, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            townsperson.SetPositionAndRotation(at, 0f);
            game.Frames(1);
        }
    }

    [Fact]
    public Task The_own_name_gives_way_at_once_to_the_hand_of_a_ride_that_the_player_walks_up_to() =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
        {
            var (plate, faults, shot) = (PlateOf(game, "player"), new List<string>(), false);
            var name = NameOn(plate);

            // From a few steps off, as the view turns behind him, the hand comes up and steps off his body and his name; should
            // it come over the name all the same, the name goes at once. The swing's seats stand solid before its place, so a
            // walk to it may end before its hand comes that far.
            foreach (var (ride, seat) in ((string, string)[])[("swing", "standon_0"), ("see_saw", "standon_0"), ("see_saw", "standon_1"), ("slide", "standon_0")])
            {
                var place = RideJourneys.Ride(ride).FindDescendant(seat)!.Position;
                game.Me.SetPositionAndRotation(place + new Vector3(4, 0, 4), 0);
                game.Play(1);
                game.Me.procMove(place, _ => { });
                for (var frame = 0; frame < 300; frame++)
                {
                    game.Frames(1);
                    var named = TextBox(name);
                    var hands = Layer.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree && button.Node.Name == "bgsp")
                        .Select(button => Game.ScreenBox(button.Node)).ToList();
                    if (!shot && hands.Count > 0)
                    {
                        game.Screenshot($"own-name-by-the-{ride.Replace('_', '-')}s-hand");
                        shot = true;
                    }

                    if (plate.Get<Widget>()!.Alpha > 0.05f && hands.Any(hand => hand.Overlaps(named)))
                        faults.Add($"the own name showed over the hand of the {ride}'s {seat} {frame} frames into the walk up");
                }
            }

            Assert.True(shot, "No ride's hand came up by the player");
            Assert.True(faults.Count == 0, string.Join("; ", faults));
        });

    [Fact]
    public Task Another_players_name_gives_way_at_once_to_the_own_as_the_player_walks_past_before_or_beyond_him() =>
        Journey.Run(Start.InTown.WithResidents(7).AtLowQuality(), game =>
        {
            var wren = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(other => other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == "Wren"))!;
            var (mine, hers) = (PlateOf(game, "player"), PlateOf(game, "Wren"));
            var (faults, shot) = (new List<string>(), false);
            var camera = Global.cameraMgr.GetWorldCamera();

            // Across the view from one side of her to the other, a little before her or beyond her, so that the two names pass
            // over each other on the way.
            foreach (var (beyond, aside) in ((float, float)[])[(-1.5f, 0), (-1, 0.5f), (-0.5f, 0.8f), (1, 0.2f), (2, 0)])
            {
                var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
                var path = wren.GetLocation() + (ahead * beyond) + (right * aside);
                game.Me.SetInitPosition(path - (right * 3), 0, true);
                game.Play(0.5);
                game.Me.procMove(path + (right * 3), _ => { });
                for (var frame = 0; frame < 150; frame++)
                {
                    game.Frames(1);
                    if (!TextBox(NameOn(mine)).Overlaps(TextBox(NameOn(hers))))
                        continue;

                    if (!shot)
                    {
                        game.Screenshot("names-passing");
                        shot = true;
                    }

                    // Both drawn at more than a quarter of their strength read as one jumble.
                    var (own, other) = (mine.Get<Widget>()!.Alpha, hers.Get<Widget>()!.Alpha);
                    if (MathF.Min(own, other) > 0.25f)
                        faults.Add($"both names showed, at {own:F2} and {other:F2}, walking {beyond} m beyond her and {aside} m aside");
                }
            }

            Assert.True(shot, "The two names never came over each other");
            Assert.True(faults.Count == 0, string.Join("; ", faults));
        });

    [Fact]
    public Task The_own_name_gives_way_to_the_whole_board_of_a_neighbours_sign_as_he_walks_along_before_it() =>
        Journey.Run(Start.InTown.WithResidents(2).AtLowQuality(), game =>
        {
            game.ToOwnHouse();
            var street = Global.housecityMgr;
            var neighbour = game.WaitFor(() => Enumerable.Range(0, 20).Select(street.GetHouseBuilding)
                .FirstOrDefault(house => house != null && house != street.GetSelfBuilding() && house.IsFinishedLoad))!;
            var board = neighbour.p_buildingModel!.p_ModelObject.GetBelow<HouseBuildingInteractive>(includeInactive: true)!.roleNameLb!.Node.Parent!;
            var (plate, faults, shot) = (PlateOf(game, "player"), new List<string>(), false);
            var name = NameOn(plate);

            // Before the sign and a few steps out into the lane, facing the house, then along the lane both ways, as the name
            // passes over the board, its texts and the gap between them. Giving way takes a few frames' fade.
            var slot = street.GetBuildingPos(neighbour.GetHouseIndex())!;
            var (lane, sign) = ((slot.ToWorldPoint(Vector3.UnitZ) - slot.Position).WithY(0).Normalized, board.Position.WithY(0));
            foreach (var outwards in (float[])[2.5f, 3.5f, 4.5f])
            {
                game.Me.SetInitPosition(sign + (lane * 8), 0, true);
                game.Play(0.5);
                game.Me.procMove(sign + (lane * outwards), _ => { });
                game.WaitFor(() => !game.Me.GetIsInMovingState());
                game.Play(0.5);
                shot |= WalkBeforeBoard(game, plate, () => TextBox(name), () => BoardBox(board), [(90, 1.2), (270, 2.4)],
                    shot ? null : "own-name-by-a-neighbours-sign",
                    way => faults.Add($"the own name showed over the board of the sign {outwards} m out in the lane, walking {way}°"));
            }

            Assert.True(shot, "The own name never came over the neighbour's sign");
            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        });

    [Fact]
    public Task The_own_name_gives_way_to_the_whole_board_of_the_prize_machines_sign_as_he_walks_along_before_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var board = game.WaitFor(() => Scenes.Roots.SelectMany(root => root.GetAllBelow<Label>())
                .FirstOrDefault(label => label.Text == "Prize Machine"))!.Node.Parent!;
            var (plate, faults, shot) = (PlateOf(game, "player"), new List<string>(), false);
            var name = NameOn(plate);

            // The family's line stands over the name, nearer the sign.
            game.Me.p_Data.update(AttrKeyDefine.ATTR_FAMILY_NAME, "player & Arlo");

            Rect LinesBox() => name.Node.Parent!.Children.Select(line => line.Get<Label>())
                .Where(line => line is { Text.Length: > 0 } && line.Node.ActiveInTree).Select(line => TextBox(line!)).Aggregate((a, b) => a.Including(b));

            // Before the machine, facing it, then along the booth both ways, as the name passes under the sign's text and
            // over the lower part of its board, where the name and the sign read as one.
            var (front, machine) = (board.ToWorldPoint(-Vector3.UnitZ) - board.Position, board.Position.WithY(0));
            front = front.WithY(0).Normalized;
            foreach (var outwards in (float[])[0.9f, 1.3f, 1.8f])
            {
                game.Me.SetInitPosition(machine + (front * 8), 0, true);
                game.Play(0.5);
                game.Me.procMove(machine + (front * outwards), _ => { });
                game.WaitFor(() => !game.Me.GetIsInMovingState());
                Global.worldMgr.p_wordCameraController.InitFirstXValue();
                game.Play(0.5);
                shot |= WalkBeforeBoard(game, plate, LinesBox, () => BoardBox(board, PrizeBoardHalf), [(90, 0.8), (270, 1.6)],
                    shot ? null : "own-name-by-the-prize-machines-sign",
                    way => faults.Add($"the own name showed over the prize machine's board {outwards} m before it, walking {way}°"));
            }

            Assert.True(shot, "The own name never came over the prize machine's sign");
            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        });

    // Walks the player along before a sign, one way and back, and tells of each way in which the plate still showed over the
    // board once it had been over it for longer than giving way takes; takes the named picture the first time it has.
    private static bool WalkBeforeBoard(Game game, SceneObject plate, Func<Rect> named, Func<Rect?> board, (float Way, double Seconds)[] walks,
        string? picture, Action<float> showedWalking)
    {
        var shot = false;
        foreach (var (way, seconds) in walks)
        {
            var (framesOver, showed) = (0, false);
            game.PushStickUntil(way, () =>
            {
                framesOver = board() is { } face && face.Overlaps(named()) ? framesOver + 1 : 0;
                if (picture != null && !shot && framesOver == GivingWayFrames + 1)
                {
                    game.Screenshot(picture);
                    shot = true;
                }

                showed |= framesOver > GivingWayFrames && plate.Get<Widget>()!.Alpha > 0.05f;
                return false;
            }, seconds);
            if (showed)
                showedWalking(way);
        }

        return shot;
    }

    // The halves of the prize machine's board with its wooden frame, in units of the texts written on it.
    private static readonly Vector2 PrizeBoardHalf = new(193, 74);

    // Frames of the quick fade of a plate that gives way, at sixty a second.
    private const int GivingWayFrames = 8;

    // The cream face of a house's sign on screen, which its texts are written on, less a sliver at its edges where a plate
    // placed before the view moved on in the frame may still show.
    private static Rect? BoardBox(SceneObject board) => BoardBox(board, new Vector2(138, 68));

    private static Rect? BoardBox(SceneObject board, Vector2 half)
    {
        const float SliverPixels = 6;
        var camera = Global.cameraMgr.GetWorldCamera();
        var corners = ((float, float)[])[(-half.X, -half.Y), (half.X, -half.Y), (-half.X, half.Y), (half.X, half.Y)];
        var points = corners.Select(corner => camera.WorldToScreen(board.ToWorldPoint(new Vector3(corner.Item1, corner.Item2, 0)))).ToList();
        if (points.Any(point => point.Z <= 0))
            return null;

        var (min, max) = (new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
        return Rect.FromCorners(min + new Vector2(SliverPixels), max - new Vector2(SliverPixels));
    }

    private static SceneObject PlateOf(Game game, string name) =>
        game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().FirstOrDefault(plate => NameOn(plate.Node).Text == name))!.Node;

    private static Label NameOn(SceneObject plate) => plate.Find("node/infonode/nameLb")!.Get<Label>()!;
}
