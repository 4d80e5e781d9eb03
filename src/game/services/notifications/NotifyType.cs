/// <summary>What a local notification is about; the phone's side gets the number.</summary>
public enum NotifyType
{
    E_CureFinish = 1,
    E_EqiupCreateFinish = 2,
    E_ExpeditionFinish = 3,
    E_BuildingResFinish = 4,
    E_PhyFinish = 5,
    E_BuildingCreateFinish = 6,
    E_BuildFinish = 7,
    E_ThreeChickIn = 8,
    E_Recruit = 9,
    E_SallyFinish = 10,
    E_SevenCheckIn = 11,
    E_GainPhysical = 12,
    E_NEXT = 13,
}

/// <summary>How often a local notification comes back.</summary>
public enum NotifyRepeatType
{
    E_Once = 0,
    E_EveryDay = 1,
    E_EveryWeek = 2,
}
