namespace Quillora.StandIns.Device;

/// <summary>Identifiers made up once for a data folder, so that nothing of the real machine is ever reported.</summary>
internal static class StoredId
{
    /// <summary>32 hexadecimal digits.</summary>
    public static string Read(string file)
    {
        var text = DataFolder.ReadText(file);
        if (Guid.TryParse(text, out var stored))
            return stored.ToString("N");
        if (text is not null)
            Logger.Warning($"{file} is damaged, so a new identifier is made up.");
        var id = Convert.ToHexStringLower([
            .. Enumerable.Range(0, 16).Select(_ => (byte)Chance.Cosmetic.Range(0, 256)),
        ]);
        DataFolder.WriteText(file, id);
        return id;
    }
}
