using System.Collections;
using System.Reflection;
using Framework.Core;

namespace Zarn.Debug;

public sealed partial class GlobalInspectorGUI
{
    /// <summary>One named entry of a level: a member, an element or a dictionary value, with what it holds.</summary>
    public sealed class FieldInfoCustom
    {
        /// <summary>What a member whose name marks a secret shows in place of its value.</summary>
        public const string Masked = "***";

        private const BindingFlags MemberLookup = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                                                  BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

        // Parts of a member name that mark a credential; a walker is a screen anyone holding the device can read.
        private static readonly string[] SecretNameParts = ["token", "password", "secret", "key", "salt"];

        public string name;
        public Type type;
        public bool isStatic;
        public string? displayName;
        public object? value;
        public bool isNavigable;

        /// <summary>An element or dictionary value: typed by its value, else by t.</summary>
        public FieldInfoCustom(string name, Type t, object? value, bool isStatic)
        {
            this.name = name;
            this.isStatic = isStatic;
            this.value = value;
            type = value?.GetType() ?? t;
            Describe();
        }

        /// <summary>A field or property m read from parent (absent for an instance member without one).</summary>
        public FieldInfoCustom(MemberInfo m, object? parent)
        {
            name = m.Name;
            isStatic = IsStaticMember(m);
            value = ReflectionHelper.GetFieldOrPropertyValue(m, parent);
            if (value != null && IsSecretName(name)) value = Masked;
            displayName = string.Empty;
            type = value?.GetType() ?? DeclaredType(m);
            Describe();
        }

        private void Describe()
        {
            isNavigable = TypeIsNavigable(type);
            if (value != null && isNavigable) displayName = GetDisplayName(type, value);
        }

        /// <summary>Whether the name holds a part that marks a credential, in any letter case.</summary>
        public static bool IsSecretName(string memberName)
        {
            foreach (string part in SecretNameParts)
            {
                if (memberName.Contains(part, StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }

        /// <summary>
        /// Whether an entry of type t opens as a further level: of the system's types only lists and dictionaries
        /// (arrays of anything open), never the engine's vectors, quaternion, colour or matrix, nor an enumeration.
        /// </summary>
        public static bool TypeIsNavigable(Type t)
        {
            string fullName = t.FullName ?? t.Name;
            if (fullName.StartsWith("System.", StringComparison.Ordinal) && !t.IsArray)
                return typeof(IDictionary).IsAssignableFrom(t) || typeof(IList).IsAssignableFrom(t);
            foreach (Type excluded in nonNavigableTypes)
            {
                if (excluded.FullName == fullName) return false;
            }
            return !t.IsEnum;
        }

        /// <summary>A one-line summary of a navigable value: its name or id with its type, else its shape.</summary>
        public static string GetDisplayName(Type t, object value)
        {
            foreach (string key in (string[])["name", "id"])
            {
                object? named = ReflectionHelper.GetObjectFieldValue(value, key, caseSensitive: false);
                if (named != null) return $"{named} ({t.Name})";
            }
            return value switch
            {
                Array array => t.Name.Replace("[]", "[" + array.Length + "]", StringComparison.Ordinal),
                IList list => "IList<" + TypeArgumentName(t, 0) + ">[" + list.Count + "]",
                IDictionary map => "IDictionary<" + string.Join(", ", t.GetGenericArguments().Select(a => a.FullName)) +
                                   ">[" + map.Count + "]",
                _ => t.FullName ?? t.Name,
            };
        }

        /// <summary>The entries one level below value, read as type t.</summary>
        public static List<FieldInfoCustom> GetAllFieldsFromType(Type t, object? value)
        {
            var entries = new List<FieldInfoCustom>();
            switch (value)
            {
                case Array array:
                    Type element = t.GetElementType() ?? typeof(object);
                    for (int i = 0; i < array.Length; i++)
                        entries.Add(new FieldInfoCustom(i.ToString(), element, array.GetValue(i), false));
                    break;
                case IList list:
                    Type item = TypeArgument(t, 0);
                    for (int i = 0; i < list.Count; i++)
                        entries.Add(new FieldInfoCustom(i.ToString(), item, list[i], false));
                    break;
                case IDictionary map:
                    Type valueType = TypeArgument(t, 1);
                    foreach (DictionaryEntry pair in map)
                    {
                        string key = pair.Key.ToString() ?? string.Empty;
                        entries.Add(new FieldInfoCustom(key, valueType, pair.Value, false));
                    }
                    break;
                default:
                    foreach (MemberInfo member in ReflectionHelper.GetMembers(t, MemberLookup,
                                 MemberTypes.Field | MemberTypes.Property, [typeof(ObsoleteAttribute)]))
                        entries.Add(new FieldInfoCustom(member, value));
                    break;
            }
            return entries;
        }

        /// <summary>The entries one level below this entry's value, read as its own type.</summary>
        public List<FieldInfoCustom> GetAllFieldsFromType(object? value) => GetAllFieldsFromType(type, value);

        // A list without type arguments (a plain array list) holds objects.
        private static Type TypeArgument(Type t, int index)
        {
            Type[] arguments = t.GetGenericArguments();
            return index < arguments.Length ? arguments[index] : typeof(object);
        }

        private static string? TypeArgumentName(Type t, int index) => TypeArgument(t, index).FullName;

        private static bool IsStaticMember(MemberInfo m) => m switch
        {
            FieldInfo field => field.IsStatic,
            PropertyInfo property => property.GetMethod?.IsStatic == true || property.SetMethod?.IsStatic == true,
            _ => false,
        };

        private static Type DeclaredType(MemberInfo m) => m switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => typeof(object),
        };
    }
}
