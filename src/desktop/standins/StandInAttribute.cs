using System.Reflection;

namespace Purrlieu.Desktop;

/// <summary>Marks a class that answers for one of the phone's classes; see <see cref="Phone"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class StandInAttribute(string className) : Attribute
{
    public string ClassName => className;

    internal static void ProvideAll()
    {
        foreach (var type in typeof(StandInAttribute).Assembly.GetTypes())
        {
            foreach (var standIn in type.GetCustomAttributes<StandInAttribute>())
                Phone.Provide(standIn.ClassName, Activator.CreateInstance(type)!);
        }
    }
}
