global using Quillora.Analytics;
