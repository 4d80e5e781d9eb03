/*
 * Checks how the engine deals with the system around it, from memory, windows and stored settings
 * to frame timing and calls to the phone. xUnit builds a new instance for every test case, so the
 * constructor gives each a fresh player folder and Dispose deletes it. Choosing the same folder
 * again stands in for a restart, so settings are flushed first.
 */
namespace Purrlieu.Engine.Tests;

public class PlatformTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("purrlieu-test-").FullName;

    public PlatformTests() => Folders.UsePlayer(folder);

    public override void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_frame_that_finds_the_game_settled_after_a_full_collection_makes_no_garbage()
    {
        // Settled means that no collection came for five seconds by the wall clock, however few frames ran meanwhile.
        GC.Collect();
        MemoryReturn.Frame();
        Thread.Sleep(TimeSpan.FromSeconds(5.2));

        // The first Frame call lies before this reading, so only what the second allocates is
        // counted. The count is per thread, so work on other threads leaves it alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MemoryReturn.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_window_opened_while_another_is_open_on_its_desktop_takes_the_next_place_and_a_closed_ones_place_is_free_again()
    {
        using var first = WindowSlot.Take(folder);
        var second = WindowSlot.Take(folder);
        using var third = WindowSlot.Take(folder);
        Assert.Equal((0, 1, 2), (first.Index, second.Index, third.Index));

        second.Dispose();
        // Places 0 and 2 are still held, so the freed 1 has to be handed out before 3. For this,
        // second is disposed by hand.
        using var again = WindowSlot.Take(folder);
        Assert.Equal(1, again.Index);

        using var onAnotherDisplay = WindowSlot.Take(folder, ":51");
        Assert.Equal(0, onAnotherDisplay.Index);
    }

    [Fact]
    public void Settings_and_the_device_id_outlive_the_process_outside_the_persistent_folder()
    {
        var id = Device.Id;
        StoredSettings.SetInt("volume", -3);
        StoredSettings.SetText("name", "Mö\n\"猫\"");
        StoredSettings.SetInt("gone", 1);
        StoredSettings.Delete("gone");
        StoredSettings.Flush();

        Folders.UsePlayer(folder);

        Assert.Equal((id, -3, "Mö\n\"猫\""), (Device.Id, StoredSettings.GetInt("volume"), StoredSettings.GetText("name")));
        Assert.False(StoredSettings.Has("gone"));
        Assert.Equal(7, StoredSettings.GetInt("name", 7));
        Assert.Empty(Directory.GetFileSystemEntries(Folders.Persistent));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Folders.Private + "/settings.json"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1,\"b")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1e99}")]
    [InlineData("{\"a\":null}")]
    public void A_damaged_settings_file_is_named_and_replaced(string text)
    {
        // The constructor has already chosen the folder, so the damaged text is met only if the
        // file is read at first use, by Has below.
        File.WriteAllText(Folders.Private + "/settings.json", text);

        Assert.False(StoredSettings.Has("a"));
        ExpectError("settings.json");

        StoredSettings.SetInt("a", 2);
        StoredSettings.Flush();
        Folders.UsePlayer(folder);
        Assert.Equal(2, StoredSettings.GetInt("a"));
    }

    /// <summary>
    /// The shape is 1334 to 750. A window of 2000 by 750 leaves 666 columns over, 333 on either
    /// side; one of 667 by 1001 leaves 626 rows, 313 above and below.
    /// </summary>
    [Theory]
    [InlineData(2668, 1500, 0, 0, 2668, 1500)]
    [InlineData(2000, 750, 333, 0, 1334, 750)]
    [InlineData(667, 1001, 0, 313, 667, 375)]
    public void The_picture_keeps_its_shape_and_the_pointer_follows_it(
        int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var area = PictureArea.Within(windowWidth, windowHeight);

        Assert.Equal(new PictureArea(x, y, width, height), area);
        Assert.Equal(Vector2.Zero, area.ToScreen(x, y + height));
        Assert.Equal(Screen.Size, area.ToScreen(x + width, y));
    }

    [Fact]
    public void Frames_ignore_jitter_and_do_not_hurry_after_a_stall()
    {
        const int Rate = 20;
        var pacer = new FramePacer(0);

        // At 20 frames a second a step is 0.05. The frames at 0.058 and 0.101 count as if begun at
        // 0.05 and 0.10, so the stall measures 3 - 0.10 = 2.9. The next is due one step after 3,
        // with no catching up.
        Assert.Equal(0.05, pacer.Begin(0.058, Rate), 6);
        Assert.Equal(0.05, pacer.Begin(0.101, Rate), 6);
        Assert.Equal(2.9, pacer.Begin(3, Rate), 6);
        Assert.Equal(3.05, pacer.NextDue(Rate), 6);
    }

    [Fact]
    public void The_phone_is_reached_by_name_and_calls_back_in_a_later_frame()
    {
        var store = Phone.Class("store");
        Assert.Throws<PhoneException>(() => store.Call("buy"));

        Phone.Provide("store", new Store());
        var listener = new Receipts();
        Assert.Equal(1, store.Call<PhoneObject>("getInstance").Call<int>("buy", "fish", listener));
        Assert.Equal("coins", store.Field<string>("currency"));
        Assert.Throws<PhoneException>(() => store.Call("buy", 5, listener));

        Assert.Empty(listener.Items);
        Frames();
        Assert.Equal(["fish"], listener.Items);
    }

    private sealed class Store
    {
        public string Currency => "coins";

        public Store GetInstance() => this;

        public int Buy(string item, PhoneListener listener)
        {
            // Reaches Receipts.OnBought by name, so renaming that method breaks this without a
            // compile error. The item is delivered only when frames run, not during Buy.
            listener.Notify("onBought", item);
            return 1;
        }
    }

    private sealed class Receipts : PhoneListener
    {
        public List<string> Items { get; } = [];

        public void OnBought(string item) => Items.Add(item);
    }
}
