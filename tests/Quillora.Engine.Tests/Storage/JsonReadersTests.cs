using System.Text.Json;

namespace Quillora.Engine.Tests.Storage;

public sealed class JsonReadersTests
{
    private sealed record Row(string Name, int[] Counts);

    [Fact]
    public async Task OptionsThatNoReadingHasUsedAreMadeReadyOnAnyThread()
    {
        // Fresh options know of no type until a reading gives them the contracts; preparing must not depend on that.
        var options = new JsonSerializerOptions { IncludeFields = true };
        await Task.WhenAll(
            Enumerable
                .Range(0, 4)
                .Select(_ => Task.Run(() => JsonReaders.Prepare(options, [typeof(Row), typeof(Row[])])))
        );

        Assert.True(options.IsReadOnly);
        Assert.Equal(typeof(Row), options.GetTypeInfo(typeof(Row)).Type);
        var read = JsonSerializer.Deserialize<Row[]>("""[{"Name": "a", "Counts": [1, 2]}]""", options)!;
        Assert.Equal("a 1 2", $"{read[0].Name} {string.Join(' ', read[0].Counts)}");
    }
}
