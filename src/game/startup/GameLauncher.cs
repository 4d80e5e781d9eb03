/// <summary>Takes the app from the boot scene to the game's entry.</summary>
[NoPatchSlots]
public class GameLauncher : Component
{
    public static bool isIOSReview; // TODO(startup)

    public static void addLoadPercent(float percent) { } // TODO(startup)

    public static void setLoadPercent(float percent) { } // TODO(startup)

    public static float getLoadPercent() => 0; // TODO(startup)

    public static void setLoadText(string text) { } // TODO(startup)

    public static bool isAlertShow() => false; // TODO(startup)

    public static void showAlert(string info, string okBtnTxt, string cancelBtnTxt, Action? okFunc, Action? cancelFunc) { } // TODO(startup)

    public static void showAlertOneBtn(string info, string okBtnTxt, string cancelBtnTxt, Action? okFunc, Action? cancelFunc) { } // TODO(startup)
}
