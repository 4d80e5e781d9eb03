/*
 * Checks how map markers register themselves and how a vehicle finds its seats. The registry test
 * reads the manager interface by reflection, so a marker kind added there is tested without a
 * change here.
 */
using System.Reflection;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Game.Tests;

public class MarkerTests : GameTest
{
    [Fact]
    public void Every_marker_that_the_registry_knows_signs_on_and_off()
    {
        var operations = typeof(IBuildingInteractiveManager).GetMethods();
        // Adding and destroying a marker must also work before this test has put its registry in
        // place.
        new SceneObject().Add<TransPort>().DestroyNow();

        GameInterface.interactiveMgr = DispatchProxy.Create<IBuildingInteractiveManager, Registry>();
        // The first parameter of each operation names a marker type. Distinct leaves one run per
        // type, which must call its operations in the order they are listed.
        foreach (var kind in operations.Select(operation => operation.GetParameters()[0].ParameterType).Distinct())
            new SceneObject().Add(kind).DestroyNow();
        Assert.Equal(operations.Select(operation => operation.Name), ((Registry)GameInterface.interactiveMgr).Calls);
    }

    [Fact]
    public void A_seat_is_found_by_its_trigger_and_the_first_stands_in_for_any_other()
    {
        var door = new SceneObject("door").Add<BoxCollider>();
        var car = new VehicleInteractive { interactivePoses = [new() { roleAction = "sit" }, new() { triggerGo = door, isControl = true }] };
        // An unknown object falls back to seat 0, while the door belongs to seat 1.
        Assert.Equal((1, 0, 1), (car.GetInteractiveIndexByGo(door.Node), car.GetInteractiveIndexByGo(new()), car.GetControllerIndex()));

        car.GetInteractivePosByIndex(0).roleAction = "changed";
        // Index 5 is out of range and gives the first seat. It still says sit, so callers receive
        // a copy.
        Assert.Equal("sit", car.GetInteractivePosByIndex(5).roleAction);
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, so it can't be sealed and needs a
    /// constructor without parameters.
    /// </summary>
    public class Registry : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add(targetMethod!.Name);
            return null;
        }
    }
}
