using static Module.GuideDefine;

namespace Module;

/// <summary>Reads a tutorial step's row in the terms of the code.</summary>
public static class GuideStep
{
    extension(guide_show_configItem step)
    {
        public bool IsWeak => step.isforce == (int)GuideFourceType.WEEK;

        public bool IsRecorded => step.isneed_record == ISNEED_RECORD;

        public GuideTriggerEvent Clicks => (GuideTriggerEvent)step.trigger_event;

        public GuideAreaType Targeting => (GuideAreaType)step.pos_type;

        public GuideWordFingerType Finger => (GuideWordFingerType)step.arrow_type;

        /// <summary>Whether there is an area through which clicks reach the target.</summary>
        public bool HasTouchArea => step.Clicks is not (GuideTriggerEvent.WITH_DIALOG or GuideTriggerEvent.WITH_SMALLDIALOG
            or GuideTriggerEvent.WITH_SMALLDIALOGWITHOUTPRE or GuideTriggerEvent.WITH_ACTION_DONOTHING);

        public bool BlocksClicks => !step.IsWeak && step.Clicks is not (GuideTriggerEvent.WITH_ACTION
            or GuideTriggerEvent.WITH_DIALOG or GuideTriggerEvent.WITH_SMALLDIALOGWITHOUTPRE);

        public bool HasSmallTalk => step.smalltalk is not (null or "" or "0");

        /// <summary>One of the row's lists as x and y; a number that is missing is logged and read as 0.</summary>
        public Vector2 Pair(IReadOnlyList<int> list, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = "")
        {
            if (list.Count < 2)
                LoggerHelper.Error($"Guide step {step.id} needs two numbers in {name}.");
            return new(list.ElementAtOrDefault(0), list.ElementAtOrDefault(1));
        }
    }
}
