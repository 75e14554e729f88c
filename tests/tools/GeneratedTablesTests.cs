using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The committed tables against the sources they are generated from.</summary>
public sealed class GeneratedTablesTests
{
    [Fact]
    public void The_committed_tables_are_what_tool_content_writes() =>
        Assert.Empty(Catalog.Build().StaleFiles().Select(file => file.Name));
}
