namespace Module;

/// <summary>One number of a face, as its reader and writer in <see cref="FaceUtils"/>.</summary>
public sealed record FaceValue(Func<BaseData, int> Read, Action<BaseData, int, bool> Set)
{
    /// <summary>Tells the record's listeners, so that a model that shows it follows.</summary>
    public void Write(BaseData record, int value) => Set(record, value, false);
}
