/*
 * Checks what Instantiate carries over from an object or component to its clone. Settings holds
 * one field for each kind of value: plain, marked, private, reference inside or outside the cloned
 * hierarchy, and nested data. Its static Awakes counter shows when creation hooks run for
 * templates and their clones.
 */
using Skerries.Engine.Hosting;

namespace Skerries.Engine.Tests;

public class CloneTests
{
    public class Point
    {
        public float X;
    }

    public class Settings : Behaviour
    {
        public int Count = 1;
        [Serialized] float _speed = 2f;
        /// <summary>
        /// Private and without the Serialized mark, so a clone gets 5 from the initializer and not
        /// the value of the original.
        /// </summary>
        float _runtimeOnly = 5f;
        public Transform? Inside;
        public GameObject? Outside;
        public List<int> Numbers = [];
        public Point Record = new();
        public Point[] Records = [];
        public static int Awakes;

        public float Speed { get => _speed; set => _speed = value; }
        public float RuntimeOnly { get => _runtimeOnly; set => _runtimeOnly = value; }

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Settings_are_copied_at_their_current_values_and_the_rest_takes_constructor_defaults()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var original = new GameObject("original");
        var child = new GameObject("child", original.Transform);
        var s = original.AddComponent<Settings>();
        s.Count = 7;
        s.Speed = 9f;
        s.RuntimeOnly = 11f;
        s.Inside = child.Transform;
        s.Outside = outside;
        s.Numbers.Add(3);
        s.Record.X = 4f;
        s.Records = [new Point { X = 1f }];

        // Cloning a component clones its whole object, children included; the return value is the
        // matching component on the new object.
        var copy = EngineObject.Instantiate(s);

        Assert.NotSame(s, copy);
        Assert.Equal(7, copy.Count);
        Assert.Equal(9f, copy.Speed);
        Assert.Equal(5f, copy.RuntimeOnly);
        // A reference into the cloned hierarchy is redirected to the matching part of the clone,
        // while one pointing outside it stays as it was.
        Assert.Same(copy.Transform.GetChild(0), copy.Inside);
        Assert.Same(outside, copy.Outside);
        Assert.Equal([3], copy.Numbers);
        Assert.NotSame(s.Numbers, copy.Numbers);
        Assert.NotSame(s.Record, copy.Record);
        Assert.Equal(4f, copy.Record.X);
        // The array elements are copied as well, so changing a record in one object leaves the
        // other alone.
        Assert.NotSame(s.Records[0], copy.Records[0]);
    }

    [Fact]
    public void A_clone_of_an_inactive_template_waits_for_its_first_activation()
    {
        using var host = new HeadlessHost();
        // The counter is static and keeps counts from other tests in this class.
        Settings.Awakes = 0;
        var template = Template.Create("template");
        template.AddComponent<Settings>();
        template.SetActive(false);
        // The template was still active when the component was added, so the zero shows that a
        // template itself does not run Awake.
        Assert.Equal(0, Settings.Awakes);

        var clone = EngineObject.Instantiate(template);
        Assert.False(clone.ActiveSelf);
        Assert.Equal(0, Settings.Awakes);
        clone.SetActive(true);
        Assert.Equal(1, Settings.Awakes);

        // Activating the template adds nothing to the count; the clone of the now active template
        // wakes at once and brings it to 2.
        template.SetActive(true);
        EngineObject.Instantiate(template);
        Assert.Equal(2, Settings.Awakes);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void A_clone_under_a_parent_keeps_the_template_local_placement()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new(10, 0, 0);
        var template = Template.Create("t");
        template.Transform.LocalPosition = new(1, 2, 3);
        var clone = EngineObject.Instantiate(template, parent.Transform);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), clone.Transform.LocalPosition);
        // The parent is neither turned nor scaled, so the world position is the sum: 10 + 1 = 11.
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), clone.Transform.Position);
        Assert.Same(parent.Transform, clone.Transform.Parent);
    }
}
