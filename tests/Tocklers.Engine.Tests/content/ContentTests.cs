/*
 * Loads small YAML templates and checks the objects built from them. Toy serves both as a template
 * to copy and as one nested in another, so the tests can tell changes to a copy from changes to
 * the shared template. The fault cases load a broken file by way of a second one and check where
 * the blame falls.
 */
namespace Tocklers.Engine.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// References that start with $ point inside the template, by name or by path, and =size reads
    /// a parameter. The call on Hand goes back up to the root's Probe, so it shows which copy a
    /// reference leads to.
    /// </summary>
    private static readonly (string, string) Toy = ("toy.yaml", """
        params: { size: 2 }
        Probe: { size: =size, friend: $Hand, targets: [$self, $Arm/Hand] }
        children:
          Arm:
            children:
              Hand: { Probe: { tint: "#ff0000 50%", poked: $toy.Grow(3) } }
          Hat: {}
        """);

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_leaves_the_template_asleep()
    {
        using var engine = new TestEngine(Toy);
        var template = Content.Load<Probe>("toy");

        // Copying a copy checks that references are redirected each time, not only on the first
        // copy from the template.
        Probe copy = template.Instantiate().Instantiate();
        copy.Friend!.Poked.Invoke();

        Assert.Equal([copy.Transform, copy.Transform.Find("Arm/Hand")!], copy.Targets);
        // Grow(3) raised the copy from 2 to 5; had the call kept its link to the template, the 5
        // would be there.
        Assert.Equal((2f, 5f), (template.Size, copy.Size));
        Assert.False(template.IsActiveAndEnabled);
        Assert.DoesNotContain(template, Scene.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_nested_template_takes_parameters_overrides_and_removals()
    {
        using var engine = new TestEngine(Toy, ("box.yaml", """
            params: { size: 7 }
            children:
              toy:
                extends: toy
                with: { size: =size }
                children: { Hat: ~, Arm/Hand: { Probe: { size: 4, friend: toy } } }
            """));

        var toy = Content.Load<SceneObject>("box").Instantiate().GetComponentInChildren<Probe>()!;

        // The 7 is box's own size, handed down through "with" over toy's default of 2. Hand's size
        // is overridden to 4, yet it keeps the tint that the override leaves out.
        Assert.Equal((7f, 4f, new Color(1f, 0f, 0f, 0.5f)), (toy.Size, toy.Friend!.Size, toy.Friend.Tint));
        Assert.Null(toy.Transform.Find("Hat"));
        // Without a $, "toy" names the loaded content, so the friend is the template itself and
        // not the nested copy.
        Assert.Same(Content.Load<Probe>("toy"), toy.Friend.Friend);
        Assert.NotNull(Content.Load<SceneObject>("toy").Transform.Find("Hat"));
    }

    [Theory]
    [InlineData("Probe: { sise: 1 }", "no field 'sise'")]
    [InlineData("Probe: { size: big }", "not a valid Single")]
    [InlineData("Prob: {}", "not a known Component")]
    [InlineData("Probe: { friend: $Nobody }", "no object '$Nobody'")]
    [InlineData("Probe: { friend: nothing }", "no content named 'nothing'")]
    [InlineData("Probe: { poked: Shrink }", "method that fits 'Shrink'")]
    [InlineData("Probe: { tint: mauve }", "nor a colour")]
    [InlineData("Probe: { size: =weight }", "no parameter 'weight'")]
    [InlineData("positon: [1, 2, 3]", "no 'positon'")]
    [InlineData("extends: bad", "extends or contains itself")]
    public void A_fault_names_its_file_and_line_and_leaves_nothing_half_built(string line, string complaint)
    {
        using var engine = new TestEngine(("bad.yaml", "active: true\n" + line), ("user.yaml", "Probe: { friend: bad }"));

        // The second attempt must fail in the same way; a half-built template kept from the first
        // could load or complain differently.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            string message = Assert.Throws<ContentException>(() => Content.Load<SceneObject>("user")).Message;
            Assert.StartsWith("bad.yaml:2: ", message);
            Assert.Contains(complaint, message);
        }
    }
}
