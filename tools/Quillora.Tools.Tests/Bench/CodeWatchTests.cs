using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Quillora.Tools.Bench.Worst;

namespace Quillora.Tools.Tests.Bench;

public sealed class CodeWatchTests
{
    private static readonly Assembly game = typeof(LobbyWarming).Assembly;

    // The game's library is loaded before the watch begins, so no event says which library a method's module is. A
    // library of another's (here one made on the spot, before the watch) with a type of the same full name as one of
    // the game's had its methods' tokens looked up in the game's library, which listed a method of the game's that never
    // ran; one of the game's own that compiles while the watch runs is still listed.
    [Fact]
    public void TakesAMethodForTheGamesOnlyWhereItsTypeAndNameAreTheEventsToo()
    {
        var unrun = Enumerable
            .Range(1, 1 << 16)
            .Select(row => game.ManifestModule.ResolveMethod(0x06000000 | row))
            .First(method => method is not null && IsCompilable(method))!;
        var lookalike = Lookalike(typeof(LobbyWarming).FullName!, unrun.MetadataToken & 0xFFFFFF);
        var compiledHere = game.GetTypes()
            .Where(type => type.Namespace == "Orvane.CrossPromotion.Debug")
            .SelectMany(type => type.GetMethods())
            .Last(method => method.DeclaringType!.Assembly == game && IsCompilable(method));

        using var watch = new CodeWatch();
        Assert.Equal(1, lookalike.Invoke(null, null));
        RuntimeHelpers.PrepareMethod(compiledHere.MethodHandle);
        var seen = watch.GameMethodsSeen().ToList();

        Assert.Contains(compiledHere, seen);
        Assert.DoesNotContain(unrun, seen);
    }

    private static bool IsCompilable(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && method.DeclaringType is { ContainsGenericParameters: false }
        && method.GetMethodBody() is not null;

    // A type of that name in a library of its own, whose methods take the tokens up to the row given; the last one.
    private static MethodInfo Lookalike(string typeName, int row)
    {
        var type = AssemblyBuilder
            .DefineDynamicAssembly(new AssemblyName("Lookalike"), AssemblyBuilderAccess.Run)
            .DefineDynamicModule("Lookalike")
            .DefineType(typeName, TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        for (var at = 1; at <= row; at++)
        {
            var body = type.DefineMethod(
                    $"Lookalike{at}",
                    MethodAttributes.Public | MethodAttributes.Static,
                    typeof(int),
                    []
                )
                .GetILGenerator();
            body.Emit(OpCodes.Ldc_I4_1);
            body.Emit(OpCodes.Ret);
        }
        return type.CreateType().GetMethod($"Lookalike{row}")!;
    }
}
