// Row classes store camp enumerations and key their tables by the runtime's own map.
global using Morwen.Runtime.Core.Camps;
global using Morwen.Runtime.Core.Collections;
