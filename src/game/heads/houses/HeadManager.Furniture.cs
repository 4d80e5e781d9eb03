/*
 * Shows the two heads for editing furniture, one for choosing and one for moving, each given its
 * Building through AddToParent.
 */
using World;

namespace Module;

public partial class HeadManager
{
    public BuildingEditorChooseActionHead createBuildingActionHead(Building building) =>
        Show<BuildingEditorChooseActionHead>(head => head.AddToParent(building));

    public BuildingEditorMoveActionHead createBuildingMoveHead(Building building) => Show<BuildingEditorMoveActionHead>(head => head.AddToParent(building));
}
