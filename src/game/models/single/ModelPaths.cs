/*
 * Turns a table row and a show type into asset paths. Template picks the PathManager method by the
 * row's type; the caller cuts the result down to its folder and passes that to Controller, which
 * appends a controller name. There the kinds without a controller are sorted out first, then the
 * show type decides, and the touch flag counts only for what remains.
 */
using static Module.BaseModel;
using static Module.BaseSingleModel;

namespace Module;

/// <summary>Where a single model's template and controller lie; the content build checks rows by the same rules.</summary>
public static class ModelPaths
{
    public static string Template(PathManager paths, model_single_configItem row, ModelShowType showType)
    {
        // Only a window asks for the detailed prefab, and only if the row says that one exists;
        // elsewhere the plain name is used.
        var isDetailed = showType == ModelShowType.UI_SHOW && row.is_had_detail == ModelDefine.MODLE_HAD_DETAIL;
        var name = isDetailed ? row.prefab + ModelDefine.MODLE_DETAIL_STR : row.prefab;
        // CREATURE, NO_ONE and numbers outside the enum share the last arm.
        return (SingleModelType)row.type switch
        {
            SingleModelType.ITEM => paths.getItemModelTemplate(name),
            SingleModelType.CLOTH_PART => paths.getModelPartTemplate(name),
            SingleModelType.HOUSEBUILDING => paths.getHouseBuildingModelTemplate(name),
            SingleModelType.FURNITURE => paths.getFurnitureModelTemplate(name),
            SingleModelType.CAR => paths.getCarModelTemplate(name),
            SingleModelType.PLANT => paths.getPlantingModelTemplate(name),
            SingleModelType.ANIM_CREATURE => paths.getAnimModelTemplate(name),
            _ => paths.getModelTemplate(name),
        };
    }

    /// <summary>The controller in a template's folder; empty for a model that is given none.</summary>
    public static string Controller(string folder, SingleModelType kind, ModelShowType showType, bool isTouched) => (kind, showType) switch
    {
        (SingleModelType.ITEM or SingleModelType.CLOTH_PART or SingleModelType.HOUSEBUILDING, _) => "",
        (SingleModelType.CAR or SingleModelType.NO_ONE or SingleModelType.ANIM_CREATURE, _) => "",
        (_, ModelShowType.NAKED_NOACTION) => "",
        (_, ModelShowType.WROLD) => $"{folder}/{ActionNameDefine.ACTION_CONTROLLER_WORLD}",
        _ when isTouched => $"{folder}/{ActionNameDefine.ACTION_CONTROLLER_NORMAL}",
        _ => $"{folder}/{ActionNameDefine.ACTION_CONTROLLER_SIMPLE}",
    };
}
