-- What every script finds in place; docs/scripting.md describes it.
local classes, slots, find_module, log = ...

Class = setmetatable({}, {
  __index = function(known, name)
    luanet.load_assembly(classes:AssemblyOf(name))
    known[name] = luanet.import_type(classes:FullNameOf(name))
    return rawget(known, name)
  end,
})

-- A class as a value, for methods that take a type.
TypeOf = luanet.ctype

Patch = {
  set = function(class, method, replacement) slots:Set(class, method, replacement) end,
  clear = function(class, method) slots:Set(class, method, nil) end,
  clear_all = function() slots:ClearAll() end,
  base = function(class, method, ...) return slots:CallBase(class, method, { ... }, select("#", ...)) end,
  read = function(target, field) return slots:Read(target, field) end,
  write = function(target, field, value) slots:Write(target, field, value) end,
}

function print(...)
  local words = table.pack(...)
  for i = 1, words.n do words[i] = tostring(words[i]) end
  log(table.concat(words, "\t"))
end

-- Modules come from the game's content only, never from the folder that it was started in.
package.searchers = {
  package.searchers[1],
  function(name)
    local text = find_module(name)
    if not text then return "no script '" .. name .. "' in the content" end
    local chunk, failure = load(text, "=" .. name, "t")
    return chunk or error(failure, 0)
  end,
}

local fallback = { __index = _G }
return _G, function() return setmetatable({}, fallback) end
