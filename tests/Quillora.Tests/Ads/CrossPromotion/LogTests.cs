/*
 * Checks how the kit's crash-report logger copes with a reporter that refuses lines, and which kit
 * lines are written while debug output is off. The constructor puts a FussyReporter into the
 * logger's static Sdk slot, so both stories read what came through from that one object. Its
 * IsReady switch decides whether a line is stored or answered with an exception.
 */
using Orvane.CrossPromotion.Utils;

namespace Quillora.Tests.Ads.CrossPromotion;

public sealed class HouseAdLogStories : Story
{
    private readonly FussyReporter reporter = new();

    public HouseAdLogStories() => CrossPromotionCrashlyticsLogger.Sdk = reporter;

    [Fact]
    public void ErrorsTheReporterRefusesWaitInOrderAndGoOutBeforeTheNextOne()
    {
        var logger = new CrossPromotionCrashlyticsLogger();
        reporter.IsReady = false;
        logger.Error("first");
        logger.Error("second {0}", 2);
        logger.Error(new InvalidOperationException("third"));
        // Three errors were refused but the count is 2: the exception is held apart from the text
        // lines.
        Assert.Equal(2, logger.WaitingLines);
        Assert.Empty(reporter.Lines);

        reporter.IsReady = true;
        logger.Error("fourth");
        logger.Error(new InvalidOperationException("fifth"));
        // Order is kept within texts and within exceptions, not across them: "third" was raised
        // before "fourth" yet lands after it.
        Assert.Equal(
            ["first", "second 2", "fourth", "InvalidOperationException: third", "InvalidOperationException: fifth"],
            reporter.Lines
        );
        Assert.Equal(0, logger.WaitingLines);
        foreach (var text in (string[])["first", "second 2", "third", "fourth", "fifth"])
            ExpectError(text);
    }

    [Fact]
    public void WithDebugLinesOffOnlyWarningsAndErrorsAreWritten()
    {
        CrossPromotionLogHandler.DebugLog = false;
        ServesHouseAds = true;
        PrepareGame();
        Orvane.CrossPromotion.Core.CrossPromotionSdk.Initialize("Gt4Zq9Lp2Xk7Fm1C", false, null);
        StepUntil(Orvane.CrossPromotion.Core.CrossPromotionSdk.IsInitialized);
        // This repeated start is what raises the one line expected below.
        Orvane.CrossPromotion.Core.CrossPromotionSdk.Initialize("Gt4Zq9Lp2Xk7Fm1C", false, null);

        Assert.DoesNotContain(
            Log,
            entry =>
                entry.Message.StartsWith("[OCrossPromotion", StringComparison.Ordinal) && entry.Level == LogLevel.Info
        );
        Assert.Equal(["[OCrossPromotion.Controller] Already initialized"], reporter.Lines);
        ExpectError("Already initialized");
    }

    private sealed class FussyReporter : ICrashReportingSdk
    {
        public bool IsReady { get; set; } = true;
        public List<string> Lines { get; } = [];

        /// <summary>
        /// The throw happens while the argument is evaluated, so a refused line leaves Lines
        /// unchanged.
        /// </summary>
        public void Log(string line) => Lines.Add(IsReady ? line : throw new InvalidOperationException("Not ready"));

        public void LogException(Exception exception) =>
            Lines.Add(
                IsReady
                    ? $"{exception.GetType().Name}: {exception.Message}"
                    : throw new InvalidOperationException("Not ready")
            );
    }
}
