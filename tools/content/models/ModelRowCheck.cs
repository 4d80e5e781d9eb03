/*
 * Compares the model tables with the set of assets that the build produces, and reports each
 * mismatch at the row's place. Every single model needs its template, and some kinds also need an
 * Animator and controllers beside it. The local functions share the set of built paths:
 * CheckTemplate looks inside an asset only after Need has found it.
 */
namespace Purrlieu.Content;

/// <summary>Holds every model's row against its files, since one model that fails to load would hang the entry into a map.</summary>
public sealed class ModelRowCheck : ContentCheck
{
    private const string WorldController = "normal.controller";

    public override void Check(BuildContext context)
    {
        var built = context.AssetPaths().ToHashSet();
        var singles = new WrittenTable("model_single_config", context);
        foreach (var row in singles.Rows)
        {
            CheckTemplate(row, ModelFiles.TemplateOf(row));
            if (row["is_had_detail"]?.AsInt() == 1)
                CheckTemplate(row, ModelFiles.TemplateOf(row, "_Detail"));
        }

        // The indexer gives null for an unknown key, so an id that names no single model is
        // reported just like a missing one.
        foreach (var row in new WrittenTable("model_config", context).Rows.Where(row => singles[row["main_modelId"]] == null))
            context.Error(row.Place, "a model needs a main_modelId");
        foreach (var row in new WrittenTable("eye_shape_proto", context).Rows)
            Need(row, ModelFiles.EyeMaterialOf(row));

        void CheckTemplate(YamlValue row, string path)
        {
            var controllers = ControllersOf(ModelFiles.KindOf(row));
            // Need comes first so that a missing template is reported even for kinds without
            // controllers.
            if (!Need(row, path) || controllers.Length == 0)
                return;
            if (context.Peek<SceneObject>(path).Get<Animator>() == null)
                context.Error(row.Place, $"\"{path}\" needs an Animator on its top node");
            // Need filters and reports at once: a missing controller gets its error here and is
            // not opened below.
            foreach (var controller in controllers.Select(file => ModelFiles.Beside(path, file)).Where(file => Need(row, file)))
            {
                var states = context.Peek<AnimatorController>(controller).Layers[0].States;
                if (ModelFiles.KindOf(row) == ModelFiles.Creature && !states.Exists(state => state.Name == "idle"))
                    context.Error(row.Place, $"\"{controller}\" has no state \"idle\"");
            }
        }

        // Reports a missing path as a side effect, so call it once for each path that a row needs.
        bool Need(YamlValue row, string path)
        {
            if (!built.Contains(path))
                context.Error(row.Place, $"there is no \"{path}\"{Spelling.Hint(path, built)}");
            return built.Contains(path);
        }
    }

    private static string[] ControllersOf(int kind) => kind switch
    {
        ModelFiles.Creature => [WorldController, "touch_normal.controller", "edit.controller"],
        ModelFiles.Furniture or ModelFiles.Plant => [WorldController],
        _ => [],
    };
}
