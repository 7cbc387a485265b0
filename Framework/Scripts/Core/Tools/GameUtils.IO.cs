using Engine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>
    /// Camera captures saved as PNG files with an attached text and read back on worker threads,
    /// folder checks, text files and texture conversions. Worker failures (a missing or unreadable
    /// file, a failed write) are logged with the path on the main thread and end without a callback;
    /// callbacks run on the worker thread and get plain data only.
    /// </summary>
    public static class IO
    {
        private const string MissingImage = "图片不存在";

        /// <summary>Callback of a capture save or load.</summary>
        public delegate void ImageIOEventDataAct(ImageIOEventData data);

        /// <summary>Callback with a file path.</summary>
        public delegate void FileCheckCallback(string path);

        /// <summary>
        /// The camera's view rendered into a new RGB texture of its screen (or target) size times
        /// the factor; the camera keeps its own target afterwards.
        /// </summary>
        public static Texture2D CaptureImage(Camera camera, float size = 1f)
        {
            var own = camera.targetTexture;
            var (width, height) = own is null ? (Screen.width, Screen.height) : (own.width, own.height);
            int w = (int)(width * size), h = (int)(height * size);
            var target = new RenderTexture(w, h, 24);
            camera.targetTexture = target;
            camera.Render();
            RenderTexture.active = target;
            var shot = new Texture2D(w, h, TextureFormat.RGB24, mipChain: false);
            shot.ReadPixels(new Rect(0f, 0f, w, h), 0, 0);
            shot.Apply();
            camera.targetTexture = null;
            RenderTexture.active = null;
            TarnTool.DestroyObject(target);
            camera.targetTexture = own;
            return shot;
        }

        /// <summary>
        /// Captures the camera and returns the texture at once; a worker thread then writes the PNG,
        /// a line feed and the text to the path (replacing the file), calls back and logs "照片已放至:".
        /// </summary>
        public static Texture2D SaveCaptureImageAsyn(Camera camera, string path, string data, ImageIOEventDataAct? callback = null, float size = 1f)
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var shot = CaptureImage(camera, size);
            var bytes = CaptureFileFormat.Compose(shot.EncodeToPNG(), data);
            StartWorker(EngineContext.Current, path, context =>
            {
                AtomicFile.WriteAllBytes(path, bytes);
                callback?.Invoke(new ImageIOEventData(path, data, bytes));
                context.PostToMainThread(() => Log.Info("照片已放至:" + path));
            });
            return shot;
        }

        /// <summary>On a worker thread: reads the capture file and calls back with its path, attached text and all its bytes.</summary>
        public static void LoadCaptureImageAsyn(string path, ImageIOEventDataAct? callback)
        {
            StartWorker(EngineContext.Current, path, context =>
            {
                var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
                if (bytes.Length == 0)
                {
                    context.PostToMainThread(() => Log.Error(MissingImage + ": " + path));
                    return;
                }

                if (!CaptureFileFormat.TryReadText(bytes, out var data))
                {
                    context.PostToMainThread(() => Log.Error("Not a capture file: " + path));
                    return;
                }

                callback?.Invoke(new ImageIOEventData(path, data, bytes));
            });
        }

        /// <summary>Starts <see cref="LoadCaptureImageAsyn"/> for every file of the folder, in listing order.</summary>
        public static void LoadCaptureAllImageAsyn(string folder, ImageIOEventDataAct? callback)
        {
            var files = Directory.GetFiles(folder);
            Log.Info(files.Length + ";" + folder);
            foreach (var file in files)
            {
                Log.Info("LoadImage:" + file);
                LoadCaptureImageAsyn(file, callback);
            }
        }

        /// <summary>
        /// Compares the folder's files with the expected paths (exact texts, as the folder listing
        /// writes them): <paramref name="onLack"/> for files the list lacks, in listing order, then
        /// <paramref name="onSurplus"/> for listed paths the folder lacks, in list order.
        /// </summary>
        public static void FileCheck(string folder, IList<string> expected, FileCheckCallback? onLack = null, FileCheckCallback? onSurplus = null)
        {
            var left = new List<string>(expected);
            foreach (var file in Directory.GetFiles(folder))
            {
                if (!left.Remove(file))
                {
                    onLack?.Invoke(file);
                }
            }

            foreach (var path in left)
            {
                onSurplus?.Invoke(path);
            }
        }

        /// <summary>The texture as PNG.</summary>
        public static byte[] Texture2DToBytes(Texture2D texture) => texture.EncodeToPNG();

        /// <summary>A new texture holding the decoded PNG or JPEG bytes (sized to the image).</summary>
        public static Texture2D BytesToTexture2D(byte[] bytes, int width, int height)
        {
            var texture = new Texture2D(width, height, TextureFormat.RGBA32, mipChain: true);
            texture.LoadImage(bytes);
            return texture;
        }

        /// <inheritdoc cref="TextureToTexture2D(Texture2D, int, int)"/>
        public static Texture2D TextureToTexture2D(Texture2D texture) => TextureToTexture2D(texture, texture.width, texture.height);

        /// <summary>A new RGBA texture of that size holding the texture, copied through a temporary render target.</summary>
        public static Texture2D TextureToTexture2D(Texture2D texture, int width, int height)
        {
            var copy = new Texture2D(width, height, TextureFormat.RGBA32, mipChain: false);
            var previous = RenderTexture.active;
            var target = RenderTexture.GetTemporary(width, height, 32);
            Graphics.Blit(texture, target);
            RenderTexture.active = target;
            copy.ReadPixels(new Rect(0f, 0f, width, height), 0, 0);
            copy.Apply();
            RenderTexture.active = previous;
            RenderTexture.ReleaseTemporary(target);
            return copy;
        }

        /// <summary>Deletes the file.</summary>
        public static void Delete(string path) => File.Delete(path);

        /// <summary>
        /// Writes the text as the file folder/name (the folder made first), replacing it in one step;
        /// logs "保存文本：". A failure logs "保存文本失败：", writes the error to the console and is thrown on.
        /// </summary>
        public static void SaveText(string text, string folder, string name)
        {
            var file = folder + "/" + name;
            try
            {
                ArgumentException.ThrowIfNullOrEmpty(name);
                Directory.CreateDirectory(folder);
                AtomicFile.WriteAllText(file, text);
                Log.Info("保存文本：" + file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error("保存文本失败：" + file);
                Console.Out.WriteLine(exception);
                throw;
            }
        }

        /// <summary>
        /// Runs one file job on a new background thread. An exception left there would end the
        /// process, so every failure is caught and logged with the path on the main thread.
        /// </summary>
        private static void StartWorker(EngineContext context, string path, Action<EngineContext> job)
        {
            var worker = new Thread(() =>
            {
                try
                {
                    job(context);
                }
                catch (Exception exception)
                {
                    context.PostToMainThread(() => Log.Error($"The capture file {path} failed: {exception.Message}"));
                }
            })
            {
                IsBackground = true,
                Name = "Capture file worker",
            };
            worker.Start();
        }

        /// <summary>What a capture save or load reports: the file, the attached text and the file's whole content.</summary>
        public sealed class ImageIOEventData(string path, string data, byte[] bytes)
        {
            public string path = path;
            public string data = data;
            public byte[] bytes = bytes;
        }
    }
}
