global using Orvane.Analytics;
global using Quillora.Analytics;
// The rest of that namespace stays out, since its LevelClearEvent has a namesake on the game-event bus.
global using OrvaneAnalyticsEventConst = Vessmark.Analytics.OrvaneAnalyticsEventConst;
