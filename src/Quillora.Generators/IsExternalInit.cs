namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for the standard library that a generator targets, which lacks it.</summary>
internal static class IsExternalInit;
