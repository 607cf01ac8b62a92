using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Phagefire.Tests.Game.code;

// The game mutes the missing-comment warning for its design's fields; its types still explain themselves.
public class DocumentationTests
{
    [Fact]
    public void Every_public_type_of_the_game_has_a_summary()
    {
        var assembly = typeof(Manager).Assembly;
        var docs = XDocument.Load(Path.ChangeExtension(assembly.Location, ".xml"));
        var summarised = docs.Descendants("member")
            .Where(m => m.Element("summary") is { } s && !string.IsNullOrWhiteSpace(s.Value))
            .Select(m => (string)m.Attribute("name")!)
            .ToHashSet();
        var missing = assembly.GetExportedTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Select(t => "T:" + t.FullName!.Replace('+', '.'))
            .Where(name => !summarised.Contains(name))
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
