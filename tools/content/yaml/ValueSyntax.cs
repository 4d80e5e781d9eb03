namespace Purrlieu.Content;

/// <summary>Gives a type a short form in YAML. Subclasses of <see cref="ValueSyntax{T}"/> are found by type.</summary>
public abstract class ValueSyntax
{
    private protected ValueSyntax()
    {
    }

    internal abstract Type Type { get; }

    /// <summary>Whether the value is in the short form; any other is read member by member.</summary>
    public virtual bool Accepts(YamlValue value) => true;

    internal abstract object? ParseValue(YamlValue value, BuildContext context);
}

public abstract class ValueSyntax<T> : ValueSyntax
{
    internal override Type Type => typeof(T);

    public abstract T Parse(YamlValue value, BuildContext context);

    internal override object? ParseValue(YamlValue value, BuildContext context) => Parse(value, context);
}
