/*
 * Checks the sources a value dropdown can draw on: an override in a subclass, a callback passed
 * in, or the name of a member.
 */
using Tarn.Framework.Core.EditorAids;

namespace Game.Tests.Framework.Core.EditorAids;

public sealed class TarnValueDropdownAttributeTests
{
    private sealed class LevelsAttribute : TarnValueDropdownAttribute
    {
        public override IEnumerable<DropdownItem> OverrideSetValueDropdown() => [new("None", ""), new("First level", "Level_A1")];
    }

    [Fact]
    public void TheListComesFromTheSubclassTheCallbackOrTheNamedMember()
    {
        var own = new LevelsAttribute();
        var handed = new TarnValueDropdownAttribute(() => [new DropdownItem("Only", 1)]);
        var named = new TarnValueDropdownAttribute("LevelChoices");

        Assert.Equal([new DropdownItem("None", ""), new DropdownItem("First level", "Level_A1")], own.SetValueDropdown!());
        Assert.Equal([new DropdownItem("Only", 1)], handed.SetValueDropdown!());
        // With no source at all there is still a callable that yields an empty list, so callers
        // need no null check.
        Assert.Empty(new TarnValueDropdownAttribute().SetValueDropdown!());
        // With a member name the callback stays null; only the name is carried, for whoever reads
        // the attribute to resolve.
        Assert.Equal(("LevelChoices", null), (named.MemberName, named.SetValueDropdown));
    }
}
