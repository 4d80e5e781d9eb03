global using System.Collections;
global using System.Numerics;
global using kq_net;
global using Proto;
global using Purrlieu.Engine;
global using Module;
global using Purrlieu.Engine.Scripting;
global using World;
global using static EventCenterDefine;
