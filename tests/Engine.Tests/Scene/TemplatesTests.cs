/*
 * Checks building objects from templates registered under a path, and copying such objects. The
 * constructor registers a car with two wheels, and the Car component records in Awake what it
 * could see at that moment. That tells whether the tree was complete and in place before it woke.
 * The copy tests then change an instance and look at which changes carry over.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Tests.Hosting;

namespace Engine.Tests.Scene;

public class TemplatesTests : HostTestBase
{
    private sealed class Wheel : Component
    {
        public bool Spare;
        public string Label = "";
        public Car? Owner;
    }

    private sealed class Car : Component
    {
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that found no wheels.
        /// </summary>
        public int WheelsSeenOnAwake = -1;
        public Vector3 PositionOnAwake;
        protected internal override void Awake()
        {
            WheelsSeenOnAwake = GetComponentsInChildren<Wheel>().Count;
            PositionOnAwake = Transform.Position;
        }
    }

    public TemplatesTests()
    {
        Templates.Register("Prefabs/Car", parent =>
        {
            var car = new SceneObject("Car", parent);
            car.Transform.LocalPosition = new Vector3(1, 2, 0);
            // The Car is added before its wheels on purpose: if Awake ran right here, it would
            // count 0 instead of 2.
            car.AddComponent<Car>();
            for (int i = 0; i < 2; i++) new SceneObject("Wheel", car.Transform).AddComponent<Wheel>();
            return car;
        });
    }

    [Fact]
    public void Instantiate_UnderAParent_KeepsLocalValues_AndWakesOnceTheTreeIsBuilt()
    {
        var parent = new SceneObject("Road");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // The leading slash is accepted and leads to the same template as the path without it.
        var car = Templates.Instantiate("/Prefabs/Car", parent.Transform);
        Assert.Same(parent.Transform, car.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), car.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 0), car.Transform.Position);
        Assert.Equal(2, car.GetComponent<Car>()!.WheelsSeenOnAwake);
    }

    [Fact]
    public void Instantiate_AtAPosition_PlacesItBeforeItWakes()
    {
        var car = Templates.Instantiate("Prefabs/Car", new Vector3(5, 5, 0));
        Assert.Contains(car, World.Roots);
        // The given position replaces the template's own (1, 2, 0), and Awake must already see it.
        Assert.Equal(new Vector3(5, 5, 0), car.GetComponent<Car>()!.PositionOnAwake);
    }

    [Fact]
    public void Instantiate_UnknownPath_Throws()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => Templates.Instantiate("Prefabs/Boat"));
        Assert.Contains("Prefabs/Boat", e.Message);
    }

    [Fact]
    public void Copy_builds_the_template_again_with_the_sources_layout_flags_and_plain_settings()
    {
        var road = new SceneObject("Road");
        var car = Templates.Instantiate("Prefabs/Car", road.Transform);
        car.Name = "Car_7";
        car.Transform.LocalPosition = new Vector3(4, 0, 0);
        // The second wheel is changed, so the copy has to match children by position to put the
        // settings in the right place.
        var wheel = car.Transform.GetChild(1).SceneObject.GetComponent<Wheel>()!;
        wheel.Spare = true;
        wheel.Label = "back";
        // A reference to another component, unlike the bool and the string, is not carried over:
        // the copy's Owner is null.
        wheel.Owner = car.GetComponent<Car>();
        car.SetActive(false);

        var copy = Templates.Copy(car, road.Transform);
        Assert.Equal(("Car_7", false, new Vector3(4, 0, 0)), (copy.Name, copy.ActiveSelf, copy.Transform.LocalPosition));
        var w = copy.Transform.GetChild(1).SceneObject.GetComponent<Wheel>()!;
        Assert.Equal((true, "back"), (w.Spare, w.Label));
        Assert.Null(w.Owner);
        // A copy remembers its template path, so it can be copied in turn, here without a parent.
        Assert.Equal("Prefabs/Car", Templates.Copy(copy, null).TemplatePath);
    }

    [Fact]
    public void Copy_of_an_object_not_built_from_a_template_fails_naming_it()
    {
        // Built by hand, so there is no template path to build from; the message has to name the
        // object.
        var e = Assert.Throws<InvalidOperationException>(() => Templates.Copy(new SceneObject("Loose"), null));
        Assert.Contains("'Loose'", e.Message);
    }
}
