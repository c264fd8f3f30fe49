/*
 * Gets the client's pictures, from kept files where possible and otherwise by download. The
 * server's answer starts ImageCachingOrDownload, which fills the shared textures array by kind and
 * finally sets IsCompleted; OnUpdate waits for that before it calls the observers.
 * LocalImageFiles, stored as JSON in the preferences, remembers which downloaded files to delete
 * as new ones arrive.
 */
using System.Text.Json;

namespace Quillora.Ads.CrossPromotion;

public sealed partial class ZDCrossPromotion
{
    /// <summary>
    /// Fixes the order of loading; listEnableSource has another order and is only asked whether it
    /// contains a kind.
    /// </summary>
    private static readonly ZDXPMSource[] loadingOrder = [ZDXPMSource.Icon, ZDXPMSource.Banner, ZDXPMSource.Popup];

    /// <summary>The names of the files kept for each kind, oldest first.</summary>
    public sealed class LocalImageFiles
    {
        public List<string> listIcon { get; set; } = [];
        public List<string> listPopup { get; set; } = [];
        public List<string> listBanner { get; set; } = [];

        /// <summary>
        /// A missing entry reads as "{}" and gives empty lists. Unreadable JSON does too, and the
        /// files it named are then no longer tracked for deletion.
        /// </summary>
        public static LocalImageFiles Load()
        {
            try
            {
                return JsonSerializer.Deserialize<LocalImageFiles>(Prefs.GetString(LocalImageFilesKey, "{}")) ?? new();
            }
            catch (JsonException)
            {
                return new();
            }
        }

        /// <summary>
        /// Returns the list itself, not a copy, because AddList changes it in place.
        /// </summary>
        public List<string> Of(ZDXPMSource source) =>
            source switch
            {
                ZDXPMSource.Popup => listPopup,
                ZDXPMSource.Banner => listBanner,
                _ => listIcon,
            };

        /// <summary>Keeps the ten latest names of a kind, and only their files.</summary>
        public void AddList(ZDXPMSource sourceType, string fileName)
        {
            var list = Of(sourceType);
            if (list.Count >= KeptFilesOfAKind)
            {
                // With ten names held, the eleventh call deletes the first name's file and drops
                // that name, leaving ten. The name comes from stored text, so it is checked again
                // before anything is deleted.
                var oldest = list[0];
                if (IsSafeFileName(oldest) && DataFolder.Exists(oldest))
                    DataFolder.Delete(oldest);
                list.RemoveAt(0);
            }
            list.Add(fileName);
        }
    }

    private string? FileNameOf(ZDXPMSource source) =>
        data.xpm_image_info is not { } images
            ? null
            : source switch
            {
                ZDXPMSource.Icon => images.icon_name,
                ZDXPMSource.Banner => images.banner_name,
                _ => images.front_popup_name,
            };

    private Routine ImageCachingOrDownload()
    {
        var missing = new List<ZDXPMSource>();
        foreach (var source in loadingOrder)
        {
            // A kind without a usable name is neither loaded nor listed as missing, so its texture
            // stays null. The check also backs the "!" on FileNameOf below.
            if (!listEnableSource.Contains(source) || FileNameOf(source) is not { } name || !IsSafeFileName(name))
                continue;
            // A file that is gone, unreadable within the limit or not a picture counts as missing
            // and is downloaded again.
            if (
                DataFolder.Exists(name)
                && DataFolder.ReadBytes(name, ReplyLimits.Picture) is { } bytes
                && Sprite.FromBytes(bytes, name) is { } kept
            )
            {
                textures[(int)source] = kept;
                Logger.Info($"[WN XPM] {Word(source)} image completed from local file");
            }
            else
                missing.Add(source);
        }
        // One at a time, since each download loads, extends and saves the same stored list. A
        // failed one only leaves its texture null; completion is still announced.
        foreach (var source in missing)
            yield return Wait.For(downloadImage(data.xpm_image_info?.url ?? "", FileNameOf(source)!, source));
        IsCompleted = true;
    }

    private Routine downloadImage(string url, string fileName, ZDXPMSource source)
    {
        var files = LocalImageFiles.Load();
        // The two parts are joined as they are, so the server's url must bring its own trailing
        // separator. An empty url fails here.
        if (!Uri.TryCreate(url + fileName, UriKind.Absolute, out _))
        {
            Logger.Warning("[WN XPM] error : " + url + fileName + " is not an address");
            yield break;
        }
        var request = Http.Get(url + fileName).Limit(ReplyLimits.Picture).Send();
        yield return Wait.For(request);
        if (!request.IsSuccess || Sprite.FromBytes(request.Bytes, fileName) is not { } picture)
        {
            Logger.Warning("[WN XPM] error : " + (request.Error ?? "not a picture"));
            yield break;
        }
        // Stored before the file is written, so a failed write costs only the kept copy and this
        // run still has the picture.
        textures[(int)source] = picture;
        try
        {
            DataFolder.WriteBytes(fileName, request.Bytes);
            files.AddList(source, fileName);
            var json = JsonSerializer.Serialize(files);
            Prefs.SetString(LocalImageFilesKey, json);
            Logger.Info("[WN XPM] completed download file : " + fileName);
            Logger.Info("[WN XPM] localImageFilesJson : " + json);
        }
        catch (Exception problem) when (problem is ArgumentException or IOException)
        {
            Logger.Warning("[WN XPM] " + problem.Message);
        }
    }

    private static string Word(ZDXPMSource source) =>
        source switch
        {
            ZDXPMSource.Icon => "icon",
            ZDXPMSource.Banner => "banner",
            _ => "popup",
        };
}
