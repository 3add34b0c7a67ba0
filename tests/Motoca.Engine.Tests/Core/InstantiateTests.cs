/*
 * Checks what GameObject.Instantiate and Templates.Instantiate produce from a template. Holder
 * carries a field for each copying case: references into the template's own tree, a reference
 * outside it, a nested object, an array, a list and private state. Templates are made inside
 * runtime.Build, which holds Awake back until the callback has returned, so fields can be set and
 * objects switched off first. The tests then compare copy and template by reference, and use the
 * awakes count to see whether the copy has woken.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class InstantiateTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    public class Settings
    {
        public float power = 1f;
        public Transform node;
    }

    public class Holder : Behaviour
    {
        public Transform child;
        public GameObject outside;
        public Settings settings = new();
        public float[] table = { 1, 2, 3 };
        public List<Transform> nodes = new();
        /// <summary>
        /// The template has already woken once, so a copied count would make the copy read 2
        /// instead of 1 after its own Awake.
        /// </summary>
        [NotCopied] public int awakes;
        private int secret = 5;
        [KeepOnCopy] private int kept = 5;
        public int Secret => secret;
        public int Kept => kept;
        /// <summary>
        /// Moves both private fields off their initial 5, so a copied field reads 9 and a fresh one
        /// 5.
        /// </summary>
        public void Change() { secret = 9; kept = 9; }
        protected internal override void Awake() => awakes++;
    }

    [Fact]
    public void Copy_HasChildrenAndComponents_WithInnerReferencesPointingIntoTheCopy()
    {
        var outside = new GameObject("outside");
        var template = runtime.Build(() =>
        {
            var root = new GameObject("Moto") { tag = "Bike", layer = 3 };
            var wheel = new GameObject("Wheel");
            wheel.transform.SetParent(root.transform, false);
            wheel.transform.localPosition = new Vector3(0, 0, 1);
            var h = root.AddComponent<Holder>();
            h.child = wheel.transform;
            h.outside = outside;
            h.settings.power = 7f;
            h.settings.node = wheel.transform;
            h.nodes.Add(wheel.transform);
            h.Change();
            return root;
        });

        var copy = GameObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var hc = copy.GetComponent<Holder>();
        var ht = template.GetComponent<Holder>();

        Assert.Equal("Moto(Clone)", copy.name);
        Assert.Equal("Bike", copy.tag);
        Assert.Equal(3, copy.layer);
        // The wheel's local (0, 0, 1) is added to the new root position (10, 0, 0), which shows
        // that the child kept its local offset.
        Assert.Equal(new Vector3(10, 0, 1), copy.transform.Find("Wheel").position);
        Assert.Same(copy.transform.Find("Wheel"), hc.child);
        // The remapping has to reach into nested objects and list elements too, or the copy would
        // still point at the template's wheel.
        Assert.Same(hc.child, hc.settings.node);
        Assert.Same(hc.child, hc.nodes[0]);
        // This object is not under the template's root, so the copy shares it instead of cloning
        // it.
        Assert.Same(outside, hc.outside);
        Assert.NotSame(ht.settings, hc.settings);
        Assert.Equal(7f, hc.settings.power);
        Assert.NotSame(ht.table, hc.table);
        Assert.Equal(5, hc.Secret);   // private state starts fresh
        Assert.Equal(9, hc.Kept);     // unless kept on purpose
        Assert.Equal(1, hc.awakes);
    }

    [Fact]
    public void CopyOfInactiveTemplate_StaysInactiveAndAsleep_UntilActivated()
    {
        var template = runtime.Build(() =>
        {
            var t = new GameObject("Entry");
            t.AddComponent<Holder>();
            // Switched off before Build returns, so the template itself does not wake.
            t.SetActive(false);
            return t;
        });
        var copy = GameObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Holder>().awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>().awakes);
    }

    [Fact]
    public void Templates_BuildByName_AndUnknownNamesLogAndReturnNull()
    {
        Log.Clear();
        runtime.Templates.Register("Cone", () =>
        {
            var go = new GameObject("Cone");
            go.AddComponent<Holder>();
            return go;
        });
        var cone = Templates.Instantiate("Cone", new Vector3(1, 2, 3), Quat.Euler(0, 90, 0));
        Assert.Equal(new Vector3(1, 2, 3), cone.transform.position);
        Assert.Equal(1, cone.GetComponent<Holder>().awakes);
        Assert.Null(Templates.Instantiate("Nope", Vector3.Zero, Quaternion.Identity));
        Assert.Contains(Log.Lines, l => l.Contains("\"Nope\""));
    }

    [Fact]
    public void CopyOfAComponent_ReturnsTheCopysCounterpart_EvenForTheTransformOrASecondOfItsType()
    {
        var original = runtime.Build(() =>
        {
            var go = new GameObject("Pair");
            go.AddComponent<Holder>();
            // The power of 2 marks the second Holder, so a lookup by type alone, which would
            // return the first one, is caught.
            go.AddComponent<Holder>().settings.power = 2f;
            return go;
        });
        var second = original.GetComponents<Holder>()[1];
        var before = runtime.Objects.Count;

        var copyOfSecond = GameObject.Instantiate(second);
        var copyOfTransform = GameObject.Instantiate(original.transform);

        Assert.NotSame(second, copyOfSecond);
        Assert.Same(copyOfSecond.gameObject.GetComponents<Holder>()[1], copyOfSecond);
        Assert.Equal(2f, copyOfSecond.settings.power);
        Assert.NotSame(original, copyOfTransform.gameObject);
        Assert.Equal("Pair(Clone)", copyOfTransform.gameObject.name);
        // Each of the two calls copied the whole object once, whichever component it was given.
        Assert.Equal(before + 2, runtime.Objects.Count);
    }

    [Fact]
    public void CopyOfADestroyedComponent_IsRefused_WithoutLeavingACopyBehind()
    {
        var go = new GameObject("Owner");
        var holder = go.AddComponent<Holder>();
        GameObject.Destroy(holder);
        // Destroy takes effect at the end of a frame, so without this step the holder would still
        // be alive when copied.
        runtime.Step(1f / 60f);
        var before = runtime.Objects.Count;

        var refused = Assert.Throws<ArgumentException>(() => GameObject.Instantiate(holder));

        Assert.Contains("destroyed", refused.Message);
        // An unchanged count shows that the refusal left no half-made object registered.
        Assert.Equal(before, runtime.Objects.Count);
    }
}
