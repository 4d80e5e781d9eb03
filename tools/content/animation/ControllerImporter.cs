namespace Purrlieu.Content;

/// <summary>Turns "Name.controller.yaml" into the controller "Name.controller".</summary>
public sealed class ControllerImporter() : DataImporter<AnimatorController>(".controller")
{
    public override EngineObject Import(BuildContext context) => new ControllerReader(context).Read(context.ReadYaml());
}

/// <summary>Lets a template write a controller in place, as well as name one by its path.</summary>
public sealed class ControllerSyntax : ValueSyntax<AnimatorController>
{
    public override bool Accepts(YamlValue value) => value.IsMap;

    public override AnimatorController Parse(YamlValue value, BuildContext context) => new ControllerReader(context).Read(value);
}
