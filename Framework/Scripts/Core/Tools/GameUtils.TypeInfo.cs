using System.Reflection;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>Types by name, enumeration values, subclasses, deep copies and private fields.</summary>
    public static class TypeInfo
    {
        /// <summary>The first loaded type whose simple name is exactly the text; null when none.</summary>
        public static Type? GetType(string name)
        {
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                foreach (var type in LoadableTypes(assembly))
                {
                    if (type.Name == name)
                    {
                        return type;
                    }
                }
            }

            return null;
        }

        /// <summary>Every value of the enumeration, in ascending order of the values taken unsigned.</summary>
        public static List<T> GetAllEnum<T>() where T : struct, Enum => [.. Enum.GetValues<T>()];

        /// <summary>Every loaded class deriving from <typeparamref name="T"/>, directly or further down.</summary>
        public static List<Type> GetSubTypes<T>()
        {
            var found = new List<Type>();
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                foreach (var type in LoadableTypes(assembly))
                {
                    if (type.IsSubclassOf(typeof(T)))
                    {
                        found.Add(type);
                    }
                }
            }

            return found;
        }

        /// <summary>A deep copy through JSON, read back as <paramref name="type"/>; null when that is no <typeparamref name="T"/>.</summary>
        public static T? Copy<T>(object? source, Type type) where T : class =>
            JsonUtil.FromJson(JsonUtil.ToJson(source), type) as T;

        private static Type[] LoadableTypes(Assembly assembly)
        {
            try
            {
                return assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException partly)
            {
                return partly.Types.Where(t => t is not null).ToArray()!;
            }
        }

        /// <summary>Reads and writes non-public instance fields.</summary>
        public static class TypeEx
        {
            /// <summary>The value of the non-public instance field.</summary>
            /// <exception cref="MissingFieldException">The type has no such field.</exception>
            public static object? GetFieldValue(Type type, object target, string name) => Field(type, name).GetValue(target);

            /// <summary>Writes the non-public instance field.</summary>
            /// <exception cref="MissingFieldException">The type has no such field.</exception>
            public static void SetFieldValue(Type type, object target, string name, object? value) => Field(type, name).SetValue(target, value);

            private static FieldInfo Field(Type type, string name) =>
                type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? throw new MissingFieldException(type.FullName, name);
        }
    }
}
