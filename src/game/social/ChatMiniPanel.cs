namespace Module;

/// <summary>The latest chat lines, on the main screen.</summary>
public class ChatMiniPanel : OskBehaviour
{
    // TODO(social)
    public void init(ChatChannelType[] channels)
    {
        Child("chatbgsp").OnClick(UnbuiltFeature.ShowTip);
        Child("ScrollView/touchwidget").OnClick(UnbuiltFeature.ShowTip);
    }
}
