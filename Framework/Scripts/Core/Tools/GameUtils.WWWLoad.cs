using System.Collections;
using Engine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>Images through the engine's web loader.</summary>
    public static class WWWLoad
    {
        /// <summary>
        /// A routine: loads the image at the path (files only from the persistent and content
        /// folders) and calls back with the texture and the capture file's attached text ("" when
        /// the file has none). Without a texture it logs "图片不存在" and calls nothing.
        /// </summary>
        public static IEnumerator LoadWWWImage(string path, Action<Texture2D, string>? callback)
        {
            using var request = WebRequest.GetTexture(path);
            yield return request.Send();
            if (request.texture is null)
            {
                Log.Error("图片不存在: " + path);
                yield break;
            }

            CaptureFileFormat.TryReadText(request.bytes, out var data);
            callback?.Invoke(request.texture, data);
        }
    }
}
